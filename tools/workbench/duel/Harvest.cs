/*
 * Plants the cards in a day and then a night front yard, and reads after one and six minutes how
 * far the sun stands above Field.Sun. Of joins the two scenes in the order of Columns.
 */
namespace Hedgerow.Workbench;

/// <summary>The sun that some plants make in a quiet front yard; the sandbox makes none.</summary>
public static class Harvest
{
    public static readonly string[] Columns = ["day 1m", "day 6m", "dark 1m", "dark 6m"];

    public static float[] Of(Content content, IEnumerable<Planting> plants) =>
        [.. Grow(content, SceneNames.FrontYardDay, plants), .. Grow(content, SceneNames.FrontYardNight, plants)];

    static float[] Grow(Content content, string scene, IEnumerable<Planting> plants)
    {
        var hand = new Hand(Hand.Enter(content, scene));
        hand.StartBattle(plants.Select(planting => planting.Card).Distinct());
        // Keeps falling sun out of the count.
        hand.Ui.阳光降落_冷却上限 = float.MaxValue;
        foreach (var planting in plants)
        {
            var slot = hand.Slot(planting.Card)!;
            slot.冷却_当前值 = slot.Card!.冷却_上限值;
            // The price is handed over before planting, so that buying does not lower the result.
            hand.Ui.资源_阳光 += slot.资源_价格;
            hand.TryPlant(slot, planting.Row, planting.Column);
        }
        hand.Wait(60);
        var early = hand.Ui.资源_阳光;
        hand.Wait(300);
        // The second figure covers all 360 seconds, the first minute included.
        return [early - hand.Ui.Field.Sun, hand.Ui.资源_阳光 - hand.Ui.Field.Sun];
    }
}
