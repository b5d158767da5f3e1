namespace Hedgerow.Tests;

public sealed class PlainFileTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("hedgerow-kinds-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string Make(string what)
    {
        var path = Path.Combine(folder, "x");
        switch (what)
        {
            case "plain":
                File.WriteAllText(path, "abc");
                break;
            case "empty":
                File.WriteAllText(path, "");
                break;
            case "link to itself":
                File.CreateSymbolicLink(path, path);
                break;
            case "nothing":
                break;
            default:
                SpecialFile.Make(what, path);
                break;
        }
        return path;
    }

    [Theory]
    [InlineData("plain", FileKind.Plain)]
    [InlineData("empty", FileKind.Plain)]
    [InlineData("folder", FileKind.Folder)]
    [InlineData("link to a plain file", FileKind.Link)]
    [InlineData("link to itself", FileKind.Link)]
    [InlineData("link to /dev/zero", FileKind.Link)]
    [InlineData("pipe", FileKind.Pipe)]
    [InlineData("socket", FileKind.Socket)]
    [InlineData("nothing", FileKind.Nothing)]
    public void What_stands_at_a_path_is_told_without_following_or_opening_it(string what, FileKind kind)
    {
        var path = Make(what);
        Assert.Equal(kind, SpecialFile.Promptly(() => PlainFile.KindOf(path)));
    }

    [Fact]
    public void A_device_is_told_apart_from_a_plain_file() => Assert.Equal(FileKind.Device, PlainFile.KindOf("/dev/null"));

    [Theory]
    [InlineData("plain", "abc")]
    [InlineData("empty", "")]
    [InlineData("link to a plain file", "it is a link, not a plain file")]
    [InlineData("link to /dev/zero", "it is a link, not a plain file")]
    [InlineData("pipe", "it is a pipe, not a plain file")]
    [InlineData("socket", "it is a socket, not a plain file")]
    [InlineData("folder", "it is a folder, not a plain file")]
    [InlineData("too large", "it is larger than 16777216 bytes")]
    public void Only_a_plain_file_within_the_bound_is_read(string what, string expected)
    {
        var path = Make(what);
        var read = SpecialFile.Promptly(() =>
        {
            try
            {
                return System.Text.Encoding.UTF8.GetString(PlainFile.Read(path, PreferenceFile.LargestFile));
            }
            catch (IOException e)
            {
                return e.Message;
            }
        });
        Assert.Equal(expected, read);
    }
}
