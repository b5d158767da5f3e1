/*
 * Builds the level choice from the loaded content, so a new level or battlefield appears without a
 * change here. Levels whose field is in Level mode are grouped by field; a field with several gets
 * a strip, and a field with one gets a tile in the row below. Strips and tiles both place their
 * buttons through AddEntrance, which fits the name to its room and hands the press to the menu
 * component.
 */
namespace Hedgerow.Game;

/// <summary>Lays out the level choice: a strip for each battlefield, and under them a tile for each with a single level.</summary>
public static class LevelChoice
{
    const float Left = 22, Width = 1212, StripHeight = 90, Gap = 7;

    /// <summary>A level's name is set at this size, or smaller if it is long, down to the least size that reads.</summary>
    const float EntranceText = 19, SmallestText = 14;

    /// <summary>The room that a name keeps from the stitching on either side.</summary>
    const float ClearOfStitch = 6;

    public static void Build(World world)
    {
        TitlePicture.Show(world, withCast: false);
        var (root, menu) = (world.Ui.Root, world.Create("关卡选择").Add(new Data_主界面UI()));
        menu.Object.Add(new Data_关卡界面初始化());
        var sheet = root.AddScreen("选择关卡", () => menu.切换场景(SceneNames.MainMenu));
        root.AddButton("随机关卡", new(1118, 10, 150, 50), menu.RandomLevel, Theme.Orange);

        // GroupBy keeps the order in which keys and members first appear, so sorting beforehand
        // orders both the strips and the levels inside them. The lookup's key is true for fields
        // with more than one level.
        var fields = world.Content.All<Level>()
            .Where(level => level.Field.Mode == Field.Modes.Level)
            .OrderBy(level => (level.Field.Order, level.Order))
            .GroupBy(level => level.Field)
            .ToLookup(levels => levels.Count() > 1);
        foreach (var (index, levels) in fields[true].Index())
            AddStrip(sheet.AddPanel(Theme.Paper, new(Left, 20 + index * (StripHeight + Gap), Width, StripHeight)), levels, menu);

        // The pitch counts one extra gap, so the last tile ends level with the strips: three tiles
        // have a pitch of 1219 / 3, about 406, and end at 22 + 1219 - 7 = 1234. With no tiles the
        // float division gives infinity, which goes unused.
        var (top, pitch) = (20 + fields[true].Count() * (StripHeight + Gap), (Width + Gap) / fields[false].Count());
        foreach (var (index, levels) in fields[false].Index())
            AddTile(sheet.AddPanel(Theme.Paper, new(Left + index * pitch, top, pitch - Gap, 120)), levels.Single(), menu);
        menu.checkTouch = CheckTouch.Create(world);
    }

    static void AddStrip(Widget strip, IGrouping<Field, Level> levels, Data_主界面UI menu)
    {
        strip.Add(new Image { Art = new Icon(levels.Key.Emblem), Rect = new(8, 7, 104, 76) });
        strip.AddText(levels.Key.Title, new(122, 6, 200, 32), 22, Label.Anchor.Left);
        strip.AddText(levels.Key.Blurb, new(122, 40, 200, 44), 15, Label.Anchor.TopLeft).Color = Theme.Faded;
        // Seven entrances fit the strip's 1212: the seventh runs from 1080 to 1199, and an eighth
        // would start at 1205.
        foreach (var (index, level) in levels.Index())
            AddEntrance(strip, new(330 + index * 125, 15, 119, 60), level, levels.Key.Day ? Theme.Green : Theme.Blue, menu);
    }

    static void AddTile(Widget tile, Level level, Data_主界面UI menu)
    {
        tile.Add(new Image { Art = new Icon(level.Field.Emblem), Rect = new(8, 7, 90, 64) });
        AddEntrance(tile, new(108, 12, tile.Rect.Width - 120, 54), level, Theme.Violet, menu);
        tile.AddText(level.Field.Blurb, new(12, 74, tile.Rect.Width - 24, 42), 15, Label.Anchor.TopLeft).Color = Theme.Faded;
    }

    static void AddEntrance(Widget parent, Rect rect, Level level, Skin skin, Data_主界面UI menu)
    {
        // Goes down a step at a time from 19 and stops at 14 even if the name is still too wide.
        // An entrance 119 wide leaves the name 107, less twice the skin's stitch inset.
        var size = EntranceText;
        while (size > SmallestText && menu.World.Ui.WidthOf(level.Title, size) > rect.Width - 2 * (skin.StitchInset + ClearOfStitch))
            size--;
        // The field's Name serves as the scene's name, and the level's title is what gets stored
        // as the chosen level.
        parent.AddButton(level.Title, rect, () => menu.EntranceTo(level.Field.Name)(level.Title), skin, size);
    }
}
