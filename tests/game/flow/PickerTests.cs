namespace Hedgerow.Tests;

/// <summary>The picker shows every card that the check lets through, clear of its info panel and its start button.</summary>
public sealed class PickerTests
{
    static readonly int Room = BattleScreen.MostPickerCards - Card.Offered(Shipped.Content).Count;

    /// <summary>Plant cards after all others, each on a unit of its own, from the line after the first card's order.</summary>
    static Content WithCards(int count) => Shipped.With(("更多/cards.yaml", string.Concat(Enumerable.Range(1, count).Select(i =>
        $"template Obj_豆{i}: {{ inherits: Obj_豌豆射手, Data_单位主属性: {{ 标签: 豆{i} }} }}\ncard 豆{i}: {{ inherits: 豌豆射手, order: {5000 + i} }}\n"))));

    [Fact]
    public void A_full_picker_keeps_its_cards_above_the_info_panel_and_the_battle_begins_with_its_last_cards()
    {
        var content = WithCards(Room);
        Assert.Empty(content.Errors);
        var hand = new Hand(Hand.Enter(content, "场景_关卡_前院白天", "庭院危机"));
        var cards = hand.Ui.UI_选择卡牌框;
        Assert.Equal(BattleScreen.MostPickerCards, cards.Count);
        Assert.All(cards, card => Assert.True(card.View.UI_图像框.Bounds.MaxY <= hand.Ui.Screen.开始战斗按钮.Bounds.Y));

        hand.StartBattle(cards.TakeLast(hand.Ui.卡牌框数).Select(card => card.Card!.Name));

        Assert.True(hand.Ui.开始战斗);
    }

    [Fact]
    public void A_card_past_what_the_picker_shows_is_refused_at_its_order()
    {
        var line = 2 * (Room + 1);
        Assert.Equal(
            [$"content/更多/cards.yaml:{line}: order: {5000 + Room + 1} would put 豆{Room + 1} {BattleScreen.MostPickerCards + 1}th in the picker, "
                + $"which shows at most {BattleScreen.MostPickerCards} cards, in 7 rows of 14"],
            WithCards(Room + 2).Errors);
    }
}
