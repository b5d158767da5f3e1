/*
 * Holds a card and decides by its mode flags what a press on its view does. Create wires the
 * button to 点击 and loads the card. While cards are chosen, a picker card copies itself into the
 * first empty frame, and 选卡关联 ties the two until either is pressed again. EnterBattle then makes
 * the frame a battle card, which OnFrame reprices and cools down, and which a press puts into or
 * out of the shared 全局_当前选择卡槽. Show passes the outcome to the view each frame.
 */
namespace Hedgerow.Game;

/// <summary>A card slot: a card of the picker, a frame of the bar while cards are chosen, a battle card, or an info box.</summary>
public sealed class Data_卡槽 : BattleComponent
{
    public const int BananaPrice = 300;

    const int BitesToUnlockBanana = 20, MostBananas = 2;
    const int DiscountPerSeedling = 10;

    static readonly Color TooDear = new(1, 0.25f, 0.25f);

    public bool 模式_战斗框, 模式_选卡框, 模式_被选卡框, 模式_信息框;
    public bool 选中, 无法使用;

    /// <summary>The base price in battle. While the banana is locked, it counts the zombies bitten down.</summary>
    public int 资源_初始价格;
    public int 资源_价格;
    public float 冷却_当前值;
    public Portrait? 资源_图像;

    /// <summary>Links a picker card and the frame that holds its copy, both ways.</summary>
    Data_卡槽? 选卡关联;

    public required CardView View { get; init; }

    /// <summary>Null in an empty frame.</summary>
    public Card? Card { get; private set; }

    public bool IsReady => 冷却_当前值 >= 冷却_上限值;
    public bool IsAffordable => Ui.资源_阳光 >= 资源_价格;

    float 冷却_上限值 => Card?.冷却_上限值 ?? 0;
    Mannger_UI管理器 Ui => field ??= World.Services.Get<Mannger_UI管理器>();

    public static Data_卡槽 Create(World world, CardView view, Card? card)
    {
        var slot = world.Create(view.UI_图像框.Name).Add(new Data_卡槽 { View = view });
        view.UI_图像框.Pressed = slot.点击;
        slot.Hold(card);
        return slot;
    }

    public void 点击()
    {
        if (模式_选卡框)
            PressInPicker();
        if (模式_信息框)
            PressAsInfoBox();
        if (模式_被选卡框 && Card is not null)
            TakeOutOfBar();
        if (模式_战斗框)
            PressInBattle();
    }

    public void EnterBattle() => (模式_战斗框, 资源_初始价格) = (true, 资源_价格);

    public void CountBittenZombie()
    {
        // The count goes on from the price that the slot entered battle with: from 0, the 20th
        // bite unlocks.
        if (Card?.Tag == Card.Banana && 无法使用 && ++资源_初始价格 >= BitesToUnlockBanana)
            Unlock();
    }

    public void Unlock() => (资源_图像, 资源_初始价格, 资源_价格, 无法使用) = (Card!.资源_图像2, BananaPrice, BananaPrice, false);

    protected override void OnStart()
    {
        if (Card?.Tag == Card.Banana && Ui.无尽模式 && World.Preferences.GetInt(Keys.BananaUnlocked) == 1)
            Unlock();
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (模式_战斗框)
        {
            // A base of 125 with 3 seedlings costs 95; from 13 seedlings on it costs 0.
            资源_价格 = Card?.Tag == "迅猛萝猎手"
                ? Math.Max(0, 资源_初始价格 - DiscountPerSeedling * Battle.AllRows.CountTagged("迅猛萝幼苗"))
                : 资源_初始价格;
            if (!IsReady)
                冷却_当前值 = Math.Min(冷却_上限值, 冷却_当前值 + GameTime);
        }
        Show();
    }

    void Show()
    {
        var usable = !模式_战斗框 || Card is null || (IsReady && IsAffordable);
        View.UI_图像框.Skin = CardView.FrameOf(Card) ?? CardView.卡槽图像_绿卡;
        // With a limit of 10 and 4 passed, 0.6 stays covered; a limit of 0 is kept out of the
        // division.
        View.UI_冷却遮罩.FillAmount = 模式_战斗框 && 冷却_上限值 > 0 ? 1 - 冷却_当前值 / 冷却_上限值 : 0;
        View.UI_选择显示.Visible = 选中 && usable && (模式_战斗框 || 模式_信息框);
        View.UI_图像.Art = 资源_图像;
        View.UI_图像.Tint = View.UI_图像框.Tint = Color.Grey(!usable ? 0.5f : 选中 ? 0.3f : 1);
        View.UI_价格.Visible = Card is { 蓝卡: false };
        View.UI_价格.Text = Numerals.Of(资源_价格);
        View.UI_价格.Color = 模式_战斗框 && !IsAffordable ? TooDear : Color.White;
    }

    void Hold(Card? card)
    {
        Card = card;
        (资源_价格, 资源_图像, 无法使用) = (card?.资源_价格 ?? 0, card?.资源_图像, card?.无法使用 ?? false);
        // Card must be set by now, as 冷却_上限值 reads it; with no start value the card begins ready.
        冷却_当前值 = card?.冷却_当前值 ?? 冷却_上限值;
    }

    void PressInPicker()
    {
        if (Card!.IsLock)
            Tip.Show("该植物未解锁!", BattleScreen.Name);
        else if (选中)
            选卡关联!.TakeOutOfBar();
        else if (Ui.UI_卡牌框集.Find(frame => frame.Card is null) is { } frame)
            CopyInto(frame);
    }

    void PressAsInfoBox()
    {
        选中 = !选中;
        Ui.Screen.ShowInfo(选中 ? this : null);
    }

    void CopyInto(Data_卡槽 frame)
    {
        // Hold takes the values the card was defined with, so the slot's own are laid over them;
        // without that, an unlocked banana would lose its unlocking.
        frame.Hold(Card);
        (frame.资源_价格, frame.资源_图像, frame.无法使用) = (资源_价格, 资源_图像, 无法使用);
        (frame.选卡关联, 选卡关联, 选中) = (this, frame, true);
        Ui.Screen.ShowInfo(this);
        Play(Ui.音效_选取卡槽);
    }

    /// <summary>
    /// Runs on the frame, even when the picker card was pressed. The partner's side is cleared
    /// first, while the link still reaches it.
    /// </summary>
    void TakeOutOfBar()
    {
        (选卡关联!.选中, 选卡关联.选卡关联) = (false, null);
        选卡关联 = null;
        Hold(null);
        Ui.Screen.ShowInfo(null);
        Play(Ui.音效_选取卡槽);
    }

    void PressInBattle()
    {
        if (Card is null || 无法使用 || (Card.Tag == Card.Banana && !Ui.沙盒模式 && BananasOnField() >= MostBananas))
            return;
        if (!IsReady || !IsAffordable)
        {
            Play(Ui.音效_错误);
            return;
        }
        // Read before Deselect, which clears 选中 if this very slot is in hand; read later, a second
        // tap would pick the card up again instead of putting it back.
        var wasSelected = 选中;
        if (Ui.全局_当前选择卡槽 is { } selected)
            Ui.Deselect(selected);
        if (!wasSelected)
            (Ui.全局_当前选择卡槽, 选中) = (this, true);
        Ui.Sandbox?.FillFrom(选中 ? Card.资源_单位.Unit() : null);
    }

    int BananasOnField() => Battle.Obj总单位集.Count(unit => unit.Exists() && unit.标签 == Card.Banana);
}
