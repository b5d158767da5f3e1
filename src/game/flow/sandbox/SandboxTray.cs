/*
 * Builds the sandbox's card bar from the almanac's entries, split into pages of which one is
 * visible at a time. All pages are made at once, plants before zombies, and the local function
 * Turn switches between them by visibility alone. Entries without a card get one from CardFor, and
 * the slots enter battle as they are made.
 */
namespace Hedgerow.Game;

/// <summary>The sandbox's card bar: every plant and every zombie as a battle card, a page at a time.</summary>
public static class SandboxTray
{
    const int CardsPerPage = 12;
    const float CardPitch = 70;

    public static void Build(Mannger_UI管理器 ui, Widget root)
    {
        var tray = root.AddPanel(Theme.Wood, new(8, 6, 984, 88));
        var entries = AlmanacEntry.InOrder(ui.World.Content);
        // Chunked apart from the zombies, so that those start on a page of their own. With 14
        // plants there are two pages, and plants.Count is the index of the first zombie page.
        var plants = entries.Where(entry => !entry.IsZombie).Chunk(CardsPerPage).ToList();
        var zombies = entries.Where(entry => entry.IsZombie).Chunk(CardsPerPage);
        var pages = plants.Concat(zombies).Select(page => AddPage(ui, tray, page)).ToList();

        var number = tray.AddCaption("", new(914, 58, 64, 22), 16);
        var shown = 0;
        void Turn(int to)
        {
            // Wraps at both ends: of five pages, -1 gives 4 and 5 gives 0. The count is the
            // divisor, so there must be at least one page.
            shown = (to + pages.Count) % pages.Count;
            for (var i = 0; i < pages.Count; i++)
                pages[i].Visible = i == shown;
            number.Text = $"{shown + 1}/{pages.Count}";
        }

        var small = Theme.Green with { Stitch = null, Radius = 9 };
        tray.AddButton("植物", new(8, 7, 56, 35), () => Turn(0), small, 17);
        tray.AddButton("僵尸", new(8, 44, 56, 35), () => Turn(plants.Count), small with { Fill = Theme.Violet.Fill }, 17);
        tray.AddButton("◀", new(912, 10, 32, 46), () => Turn(shown - 1), small, 16);
        tray.AddButton("▶", new(946, 10, 32, 46), () => Turn(shown + 1), small, 16);
        Turn(0);
    }

    static Widget AddPage(Mannger_UI管理器 ui, Widget tray, AlmanacEntry[] entries)
    {
        // The page only offsets its cards. Twelve at a pitch of 70 reach from 70 to 910, just
        // short of the arrows at 912.
        var page = tray.Add(new Widget { Rect = new(70, 8, 0, 0) });
        foreach (var (index, entry) in entries.Index())
        {
            var card = entry.Card ?? CardFor(entry);
            var slot = Data_卡槽.Create(ui.World, new(page, new(index * CardPitch, 0), CardView.Size, entry.Name), card);
            if (slot.无法使用)
                slot.Unlock();
            // Set to the card's own limit before the slot enters battle; for a card from CardFor
            // that limit is 0.
            slot.冷却_当前值 = card.冷却_上限值;
            slot.EnterBattle();
        }
        return page;
    }

    /// <summary>A unit that has no card of its own goes on any cell, for nothing.</summary>
    static Card CardFor(AlmanacEntry entry) => new()
    {
        Order = 0,
        资源_单位 = entry.Template,
        资源_图像 = entry.资源_图片,
        资源_信息文字 = entry.资源_文字简介,
        资源_价格 = 0,
        冷却_上限值 = 0,
        绿卡 = true,
        蓝卡 = true,
        种植_所有 = true,
    };
}
