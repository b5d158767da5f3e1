namespace Hedgerow.Game;

/// <summary>Forgets the chosen level when the level choice opens.</summary>
public sealed class Data_关卡界面初始化 : Component
{
    protected override void OnStart() => World.Preferences.Delete(Keys.Level);
}
