using System.Diagnostics;

namespace Hedgerow.Workbench;

/// <summary>Kills a process that does nothing but save, again and again, and checks what each kill leaves behind.</summary>
public static class KillTest
{
    /// <summary>About as many values as a late endless stage saves.</summary>
    const int ValuesPerSave = 1500;

    public static int Run(Arguments arguments)
    {
        if (arguments.Option("--victim") is { } victimFolder)
            SaveForever(victimFolder);

        var (kills, folder) = ((int)arguments.Number("--times", 200), Directory.CreateTempSubdirectory("hedgerow-kills-"));
        var losses = Losses(kills, folder.FullName);
        folder.Delete(recursive: true);
        losses.ForEach(Console.WriteLine);
        Console.WriteLine($"kills={kills} losses={losses.Count}");
        return losses.Count == 0 ? 0 : 1;
    }

    /// <summary>One line for each kill after which the store was damaged, mixed, or older than the last finished save.</summary>
    public static List<string> Losses(int kills, string folder)
    {
        List<string> losses = [];
        for (var kill = 1; kill <= kills; kill++)
        {
            var finished = KillOnce(folder, after: TimeSpan.FromMilliseconds(kill * 0.7 % 20));
            var found = new Preferences(new(folder, complaint => losses.Add($"kill {kill}: {complaint}")));
            var saves = Enumerable.Range(0, ValuesPerSave).Select(i => found.GetInt($"value{i}")).Distinct().ToList();
            if (saves is not [var only] || only < finished || only > finished + 1)
                losses.Add($"kill {kill}: save {finished} was finished, but the store holds {string.Join(", ", saves)}");
        }
        return losses;
    }

    /// <summary>Returns the number of the last save that the victim reported finished.</summary>
    static int KillOnce(string folder, TimeSpan after)
    {
        string[] words = [typeof(KillTest).Assembly.Location, "kill-saves", "--victim", folder];
        // What the victim logs, such as the draft that the last kill left, is no loss: what it stored is checked here.
        var start = new ProcessStartInfo("dotnet", words) { RedirectStandardOutput = true, RedirectStandardError = true };
        using var victim = Process.Start(start)!;
        victim.BeginErrorReadLine();
        var first = victim.StandardOutput.ReadLine();
        Thread.Sleep(after);
        victim.Kill();
        victim.WaitForExit();
        return int.Parse($"{first}\n{victim.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
    }

    static void SaveForever(string folder)
    {
        var preferences = new Preferences(new(folder, Console.Error.WriteLine));
        for (var save = preferences.GetInt("value0") + 1; ; save++)
        {
            for (var i = 0; i < ValuesPerSave; i++)
                preferences.SetInt($"value{i}", save);
            if (preferences.Save().IsStored)
                Console.WriteLine(save);
        }
    }
}
