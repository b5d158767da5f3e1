namespace Hedgerow.Game;

public sealed partial class Mannger_UI管理器
{
    /// <summary>Scales the counts of route 1, rounding down.</summary>
    public static void 无尽关卡数量(float S, Data_刷怪器 D)
    {
        foreach (var counts in D.Slots.Where(slot => slot.Route == 0).Select(slot => slot.数量))
        {
            for (var wave = 0; wave < counts.Length; wave++)
                counts[wave] = (int)(counts[wave] * S);
        }
    }

    /// <summary>The preview goes with the picker, since it covers the zombies that the last stage left behind.</summary>
    public void 无尽查看()
    {
        Screen.UI_总选卡框.Visible = !Screen.UI_总选卡框.Visible;
        preview?.SetVisible(Screen.UI_总选卡框.Visible);
    }

    public void 无尽新游戏() => EndlessRun.Begin(World);

    public void 无尽继续游戏()
    {
        EndlessRun.ReturnToSavedStage(World.Preferences);
        无尽下一波();
    }

    public void 无尽下一波() => EndlessRun.LoadStage(World, EndlessRun.StageInBattle);

    /// <summary>The save of the won stage, which the victory panel tells the truth about.</summary>
    public SaveTicket? WonStageSave { get; private set; }

    /// <summary>Writes the won stage and the whole field, which reach the disk together or not at all.</summary>
    public void 无尽保存数据()
    {
        var preferences = World.Preferences;
        if (UI_卡牌框集.Exists(frame => frame is { Card.Tag: Card.Banana, 无法使用: false }))
            preferences.SetInt(Keys.BananaUnlocked, 1);
        preferences.SetInt(Keys.SavedSun, 资源_阳光);
        EndlessRun.Advance(preferences);
        SavedField.Write(World);
        WonStageSave = preferences.Save();
    }

    void 无尽读取数据()
    {
        资源_阳光 = Math.Clamp(World.Preferences.GetInt(Keys.SavedSun), 0, MostSun);
        SavedField.Restore(World);
    }

    void SetUpEndless()
    {
        var stage = World.Preferences.GetInt(Keys.Stage, 1);
        var unreachable = stage is < 1 or > EndlessRun.LastStage;
        if (unreachable)
        {
            World.Host.Log($"The endless save is at stage {stage}, which no run reaches; the run goes on from stage 1 with the saved field.");
            stage = 1;
            World.Preferences.SetInt(Keys.Stage, stage);
            World.Preferences.SetString(Keys.Level, EndlessRun.StageInBattle(stage));
        }
        if (stage >= 2 || unreachable)
            无尽读取数据();
        Screen.UI_无尽波数.Text = $"第 {stage} 波";
        Screen.无尽_查看按钮.Visible = true;
        foreach (var index in EndlessRun.RememberedCards(World.Preferences).Where(index => index < UI_选择卡牌框.Count))
            UI_选择卡牌框[index].点击();
    }

    void EndRun()
    {
        Screen.UI_游戏失败文字.Text = $"你坚持了 {World.Preferences.GetInt(Keys.Stage, 1) - 1} 波";
        World.Preferences.SetInt(Keys.HasSave, 0);
        World.Preferences.Save();
    }
}
