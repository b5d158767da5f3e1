namespace Hedgerow.Game;

public sealed partial class Data_单位主属性
{
    /// <summary>How far along y from a beaten zombie the viral challenge places its offspring.</summary>
    const float ViralSpread = 4;

    /// <summary>What the challenges create, listed with the record's other needs.</summary>
    const string Sprout = "Obj_小喷菇", Imp = "Obj_普通小鬼", Basic = "Obj_普通僵尸", Summoning = "Tx_特效_根除者召唤";

    // A destroyed unit lasts until the tick ends, and must not leave offspring twice meanwhile.
    bool hasSplit, hasSprouted;

    string? Challenge => World.Services.Find<Mannger_UI管理器>()?.挑战关卡标签;

    void SproutIfMushroomParty()
    {
        var isRooted = 判断_占据格子 && 种植判断_普通 && 移动_移动速度 <= 0;
        if (!isRooted || hasSprouted || 标签 == "小喷菇" || Challenge != Challenges.MushroomParty)
            return;
        hasSprouted = true;
        CreateAlly(World.Content.Get<Template>(Sprout), Position);
        Object.Destroy();
    }

    void SplitIfViral()
    {
        if (!IsBeaten || hasSplit || 判断_阵营 != Side.Zombies || 标签 == "普通小鬼" || Challenge != Challenges.Viral)
            return;
        hasSplit = true;
        List<float> cellHeights = [];
        foreach (var cell in World.Triggers.Tagged(Tags.Cell))
        {
            if (Math.Abs(cell.Position.Y - Y) <= ViralSpread)
                cellHeights.Add(cell.Position.Y);
        }
        for (var i = 0; i < 2 && cellHeights.Count > 0; i++)
        {
            var place = new Vector2(X - 0.1f * 判断_前进方向, Random.Pick(cellHeights) - 1);
            CreateAlly(World.Content.Get<Template>(标签 == "普通僵尸" ? Imp : Basic), place);
            World.Create(World.Content.Get<Template>(Summoning), place);
        }
        Object.Destroy();
    }
}
