namespace Hedgerow.Game;

/// <summary>A plant that attacks with straight shots.</summary>
public abstract class Shooter : Plant
{
    [Shot] public required Template 物体_子弹;
    public required SoundList 音效_攻击;

    /// <summary>Restarts the reload, sounds, and launches one shot.</summary>
    protected Data_子弹主属性 Fire(in Launch launch)
    {
        Discharge();
        return Shoot(物体_子弹, launch);
    }

    /// <summary>Restarts the reload and sounds.</summary>
    protected void Discharge()
    {
        RestartReload();
        Play(音效_攻击);
    }
}
