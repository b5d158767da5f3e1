namespace Hedgerow.Game;

/// <summary>The pea godfather: a pea shooter that strengthens, for good, each pea planted near it.</summary>
public sealed class AI_豌豆教父ai : Shooter, IGodfather
{
    /// <summary>Where the blessing shows, in body heights of the blessed.</summary>
    const float EffectHeight = 1.25f;

    [Effect] public required Template 物体_BUFF;
    public required SoundList 音效_BUFF;

    protected override float? AnimationRate => State == "spell" ? Pace * Wobble() : base.AnimationRate;

    public void Buff(Data_单位主属性 data)
    {
        World.Create(物体_BUFF, data.Position + new Vector2(0, data.判断_高度 + data.Top * EffectHeight));
        IGodfather.Strengthen(data);
        data.Give(Status.豌豆教父BUFF, 1);
        Play(音效_BUFF);
        Restart("spell");
    }

    protected override void Needs(RigNeeds rig) => base.Needs(rig.Clip("spell0", "SPELL_END"));

    protected override void Attack() => Fire(AI_豌豆射手ai.Pea);

    protected override void 响应_事件响应(string name)
    {
        if (name == "SPELL_END")
            State = "stand";
        else
            base.响应_事件响应(name);
    }
}
