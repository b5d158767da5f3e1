/*
 * Exercises four helpers of the game through their visible results: the tip for a locked card, the
 * preference wrapper, the object and picture loader, and the small tools. The tests of the static
 * PrefsManager and ZTool first make a Visitor whose host holds the store, clock or clipboard that
 * those calls then reach. xUnit makes a new instance for each test, so each has its own temporary
 * folder, which Dispose deletes with all that was written to it.
 */
namespace Hedgerow.Tests;

public sealed class UtilityTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_locked_card_stays_in_the_picker_and_shows_a_tip_for_two_seconds()
    {
        const string Refusal = "该植物未解锁!";
        // The shipped cards are all unlocked, so the test has to make its own locked one.
        Assert.DoesNotContain(Shipped.Content.All<Card>(), card => card.IsLock);
        var player = new Visitor(SceneNames.FrontYardDay);
        var locked = new Card
        {
            Order = 0,
            资源_单位 = Shipped.Template("豌豆射手"),
            资源_信息文字 = "",
            资源_价格 = 0,
            冷却_上限值 = 0,
            IsLock = true,
        };
        Data_卡槽.Create(player.World, new(player.World.Ui.Root, new(1100, 300), CardView.Size, "locked"), locked).模式_选卡框 = true;

        player.Tap("locked");
        Assert.All(player.Ui.UI_卡牌框集, frame => Assert.Null(frame.Card));
        // The tip is still up at 1.9 seconds and gone at 2.1, which brackets its two seconds.
        player.Wait(1.9f);
        Assert.Contains(Refusal, player.Texts);
        player.Wait(0.2f);
        Assert.DoesNotContain(Refusal, player.Texts);
    }

    [Fact]
    public void The_preference_wrapper_saves_every_write_at_once_and_only_1_is_true()
    {
        // Opens the file anew at each call, so a value read through it has reached the disk and
        // does not come from the wrapper's memory. Any message that the file reports fails the
        // test.
        Preferences OnDisk() => new(new PreferenceFile(folder.FullName, Assert.Fail));
        _ = new Visitor(SceneNames.MainMenu, host: new() { Preferences = OnDisk() });

        PrefsManager.SetString("text", "篱");
        Assert.Equal("篱", OnDisk().GetString("text"));
        PrefsManager.SetFloat("share", 0.25f);
        Assert.Equal(0.25f, OnDisk().GetFloat("share"));
        PrefsManager.SetBool("yes", true);
        PrefsManager.SetInt("two", 2);
        // SetBool writes true as the integer 1. A stored 2 reads back as false, and so does a key
        // that is absent.
        Assert.Equal((1, 2), (OnDisk().GetInt("yes"), OnDisk().GetInt("two")));
        Assert.Equal((true, false, false), (PrefsManager.GetBool("yes"), PrefsManager.GetBool("two"), PrefsManager.GetBool("absent")));
    }

    [Fact]
    public void The_first_loader_is_the_instance_and_makes_a_new_object_each_time()
    {
        var yard = new Yard();
        var first = yard.World.Create("first").Add(new GameManager());
        yard.World.Create("second").Add(new GameManager());
        yard.Tick();

        Assert.Same(first, GameManager.Instance);
        // Even with cache set, two loads give two separate units, while the picture below is the
        // very one that the content holds.
        Assert.NotSame(first.LoadObject("Obj_坚果墙", cache: true)!.Unit(), first.LoadObject("Obj_坚果墙", cache: true)!.Unit());
        Assert.Null(first.LoadObject("Obj_nothing", cache: true));
        Assert.Same(Shipped.Content.Picture("宝箱/open"), first.LoadPicture("宝箱/open", cache: true));
        Assert.Null(first.LoadPicture("宝箱/nothing", cache: false));
    }

    [Fact]
    public void The_tools_give_fair_chances_and_tell_what_is_still_to_come()
    {
        string? copied = null;
        var host = new Host { Now = () => new(2027, 1, 4, 18, 0, 0), CopyToClipboard = text => copied = text };
        _ = new Visitor(SceneNames.MainMenu, host: host);

        // A chance of 3 in 10 gives about 3,000 of 10,000 draws with a standard deviation near 46,
        // so 200 either way leaves more than four deviations of room.
        Assert.InRange(Enumerable.Range(0, 10_000).Count(_ => ZTool.IsInRange(3, 0, 10)), 2800, 3200);
        // The host's clock stands at 18:00:00: a moment one second ahead counts as still to come,
        // the present moment does not.
        Assert.Equal((true, false), (ZTool.InTimeRange(2027, 1, 4, 18, 0, 1), ZTool.InTimeRange(2027, 1, 4, 18, 0, 0)));
        ZTool.CopyText(null);
        Assert.Equal("", copied);
        Assert.True(Directory.Exists(ZTool.CheckAndCreateDirectory(Path.Combine(folder.FullName, "a", "b"))));
    }
}
