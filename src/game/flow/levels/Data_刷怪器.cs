namespace Hedgerow.Game;

/// <summary>The wave spawner: starts the battle, sends the level's waves in batches, and declares victory.</summary>
public sealed partial class Data_刷怪器 : BattleComponent
{
    const float SecondsToStart = 1.75f, BatchSeconds = 0.2f, WarningSeconds = 3;

    /// <summary>Game seconds from the warning of the last wave to its banner.</summary>
    const float LastWaveBannerSeconds = 4;

    /// <summary>What is left of a pause once the field is nearly clear.</summary>
    const float ShortestPause = 1;

    /// <summary>The slots of route 1 up to this one stand a little higher in their row than all others.</summary>
    const int LastHighSlot = 13;

    public required SoundList 音效_开始进攻, 音效_一大波, 音效_准备放置植物;
    public Route[] Routes = [];

    /// <summary>The wave that is out or coming out; 0 before the first.</summary>
    public int 波数;

    /// <summary>Game seconds to the next wave.</summary>
    public float 时间 = 40;

    Level? level;
    Level.Slot[] slots = [];
    float 出兵时间;
    bool 出兵状态, 提示状态;

    /// <summary>Game seconds until the last wave's banner; null while none is due.</summary>
    float? lastWaveBannerIn;

    public int 最大波数 => level?.最大波数 ?? 0;

    /// <summary>The enemies, with the counts that are still to come.</summary>
    public IReadOnlyList<Level.Slot> Slots => slots;

    Mannger_UI管理器 Ui => field ??= World.Services.Get<Mannger_UI管理器>();

    public void Load(Level chosen)
    {
        level = chosen;
        slots = [.. chosen.Slots.Select(slot => slot with { 数量 = [.. slot.数量] })];
    }

    /// <summary>The start button: announces the battle, which begins a moment later.</summary>
    public void 开启刷怪器()
    {
        for (var wave = 1; wave <= 最大波数; wave++)
        {
            if (level!.一大波攻势(wave))
                Ui.Screen.UI_进度条.AddFlag((float)wave / 最大波数);
        }
        After(0, 字幕_准备);
        After(0.5f, 字幕_放置);
        After(1, 字幕_植物);
        After(SecondsToStart, 开始);
        时间 = level?.初始出兵时间 ?? 0;
        Play(音效_准备放置植物);
        Ui.ClosePicker();
    }

    public void 胜利()
    {
        if (GameSpeed > 0)
            Ui.DeclareVictory();
    }

    protected override void OnCreate() => World.Services.Set(this);

    /// <summary>
    /// The last wave's banner waits on the play, not the clock. It is counted in the fixed step so that, at normal speed,
    /// it comes in the very tick that a delayed call would bring it.
    /// </summary>
    protected override void OnFixedStep()
    {
        if (lastWaveBannerIn is not { } left)
            return;
        left -= GameTime;

        // Half a tick of leeway, so that a sum of ticks a hair short of the delay does not put the banner off a tick.
        var due = left < World.FrameTime / 2;
        lastWaveBannerIn = due || Ui.游戏结束 ? null : left;
        if (due && !Ui.游戏结束)
            字幕_最后一波();
    }

    protected override void OnFrame()
    {
        if (Routes is [] or [{ IsEmpty: true }, ..])
        {
            Object.Destroy();
            return;
        }
        if (level is null)
            return;

        Ui.Screen.UI_进度条.EaseTo((float)波数 / 最大波数);
        if (!出兵状态)
            Wait(level);
        if (时间 <= 0 && 出兵状态)
            SendWave(level);
        else if (时间 <= 0)
            BeginNextWave(level);
        if (波数 >= 最大波数 && !出兵状态判定() && !敌人存活判定_胜利())
            胜利();
    }

    void 开始()
    {
        // A player who paused during the subtitles stays paused.
        if (!Ui.IsPaused)
            Battle.游戏属性_游戏速度 = 1;
        Ui.BeginBattle();
    }

    void Wait(Level waves)
    {
        时间 -= GameTime;
        if (波数 < 最大波数 && waves.一大波攻势(波数 + 1) && 时间 <= WarningSeconds && !提示状态)
        {
            提示状态 = true;
            字幕_一大波僵尸();
            if (waves.最后一波(波数 + 1))
                lastWaveBannerIn = LastWaveBannerSeconds;
        }
        if (波数 >= 1 && 时间 > ShortestPause && !出兵状态判定() && !敌人存活判定())
            时间 = ShortestPause;
    }

    void SendWave(Level waves)
    {
        if (!出兵状态判定())
        {
            出兵状态 = false;
            if (波数 < 最大波数)
                时间 = waves.每波时间(波数);
        }
        else if (出兵时间 <= 0)
        {
            出兵();
            出兵时间 = BatchSeconds;
        }
        else
        {
            出兵时间 -= GameTime;
        }
    }

    void BeginNextWave(Level waves)
    {
        if (波数 == 0)
        {
            Play(音效_开始进攻);
            Ui.Screen.UI_进度条.Visible = true;
        }
        if (波数 >= 最大波数)
            return;
        波数++;
        if (波数 == 最大波数 && Ui.无尽模式)
        {
            胜利();
            return;
        }
        foreach (var route in Routes)
            route.重置出怪点();
        (提示状态, 出兵状态) = (false, true);
        if (waves.一大波攻势(波数))
            Play(音效_一大波);
    }

    /// <summary>One batch: a unit of every slot that has any left in this wave.</summary>
    void 出兵()
    {
        foreach (var slot in slots)
        {
            if (slot.数量[波数 - 1] <= 0)
                continue;
            var point = Routes[slot.Route].Take(Random);
            var standsHigh = slot is { Route: 0, Number: <= LastHighSlot };
            var offset = standsHigh ? new Vector2(Random.Int(0, 2), -0.8f) : new(Random.Range(-1, 1), -1);
            World.Create<Data_单位主属性>(slot.敌人, point.Position + offset).判断_前进方向 = point.Facing;
            slot.数量[波数 - 1]--;
        }
    }

    /// <summary>Whether the wave still has units to send.</summary>
    bool 出兵状态判定()
    {
        foreach (var slot in slots)
        {
            if (slot.数量[波数 - 1] > 0)
                return true;
        }
        return false;
    }

    /// <summary>Whether enough zombies are about for the pause to run its full length.</summary>
    bool 敌人存活判定()
    {
        var (tolerated, about) = (Ui.无尽模式 ? 0 : 波数 / 10, 0);
        foreach (var unit in Battle.Obj总单位集)
        {
            if (unit.Exists() && unit is { 判断_阵营: Side.Zombies, 特征_无法攻击: false } && ++about > tolerated)
                return true;
        }
        return false;
    }

    /// <summary>A zombie created in this tick has not joined the list of all units yet, so the scene is asked.</summary>
    bool 敌人存活判定_胜利()
    {
        foreach (var found in World.Triggers.Tagged(Tags.Unit))
        {
            if (found.Unit() is { 判断_阵营: Side.Zombies })
                return true;
        }
        return false;
    }
}
