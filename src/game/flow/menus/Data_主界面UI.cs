/*
 * Answers the menus' buttons by loading scenes, showing and hiding panels, running the endless
 * mode and calling the platform bridge. A layout class creates the component and fills in its
 * widgets, and those that a screen lacks stay null. The first use of certain doors goes through
 * checkTouch: TakesChest spends the door's flag, and ShowCheckTouch receives the real action as
 * its callback.
 */
namespace Hedgerow.Game;

/// <summary>What the buttons of the menus do. Battle scenes have one too, for their way out and for the chest panel.</summary>
public sealed partial class Data_主界面UI : Component
{
    /// <summary>Which doors still lead through the chest panel; each does so once in a run of the program.</summary>
    sealed class FirstUses
    {
        public bool First_切换场景 = true, First_Classic = true, First_Sandbox = true;
    }

    public Label? 无尽最高波数;
    public Button? 无尽_UI_继续游戏;
    public Widget? classicPanel, sandboxPanel;
    public CheckTouch checkTouch = null!;

    static AndroidTool Bridge => AndroidTool.single;

    /// <summary>
    /// Kept in World.Services and not in the component, so a menu that is built anew finds the
    /// flags already spent. FirstUses is a class, so a ref to one of its fields changes the shared
    /// object.
    /// </summary>
    FirstUses First
    {
        get
        {
            if (World.Services.Find<FirstUses>() is null)
                World.Services.Set(new FirstUses());
            return World.Services.Get<FirstUses>();
        }
    }

    public void 切换场景(string S)
    {
        // TakesChest must be tested last because it spends the flag: another scene, or an open
        // classic panel, leaves the flag alone. A null classicPanel counts as not open.
        if (S == SceneNames.LevelChoice && classicPanel is not { Visible: true } && TakesChest(ref First.First_切换场景))
            ShowCheckTouch(() => After(1, LoadS));
        else
            World.Scenes.Load(S);
    }

    public void ShowCheckTouch(Action? callback)
    {
        checkTouch.action = callback;
        checkTouch.Open();
    }

    public void Classic() => Open(classicPanel!, ref First.First_Classic);

    public void ClassicClose() => classicPanel!.Visible = false;

    public void Sandbox() => Open(sandboxPanel!, ref First.First_Sandbox);

    public void SandboxClose() => sandboxPanel!.Visible = false;

    public void 无尽新游戏()
    {
        EndlessRun.Begin(World);
        Bridge.ChaPingUnlessShielded();
    }

    public void 无尽继续游戏()
    {
        EndlessRun.ReturnToSavedStage(World.Preferences);
        无尽下一波();
    }

    public void 无尽下一波()
    {
        EndlessRun.LoadStage(World, EndlessRun.StageFromMenu);
        Bridge.ChaPingUnlessShielded();
    }

    public void Hide() => Bridge.YinSiButton();

    public void Kefu() => Bridge.KeFu();

    public void More() => Bridge.MoreGame();

    public void Quit() => Bridge.QuitGame();

    public void 退出游戏() => World.Quit();

    /// <summary>
    /// The null-conditional assignments let this run on screens without the endless widgets, such
    /// as the level choice.
    /// </summary>
    protected override void OnStart()
    {
        if (!Bridge.ShieldAddress)
            Bridge.ShowBanner();

        // Nothing changes these while the menu is open.
        无尽最高波数?.Text = $"历史最高： {World.Preferences.GetInt(Keys.BestStage)} 波";
        无尽_UI_继续游戏?.Interactable = World.Preferences.GetInt(Keys.HasSave) != 0;
    }

    /// <summary>
    /// True at most once for a flag. While ShieldAddress holds, the answer is false and the flag
    /// stays unspent.
    /// </summary>
    static bool TakesChest(ref bool first)
    {
        if (!first || Bridge.ShieldAddress)
            return false;
        first = false;
        return true;
    }

    void LoadS() => World.Scenes.Load(SceneNames.LevelChoice);

    /// <summary>
    /// The flag is spent before the chest panel opens, not when its callback runs.
    /// </summary>
    void Open(Widget panel, ref bool first)
    {
        if (TakesChest(ref first))
            ShowCheckTouch(() => panel.Visible = true);
        else
            panel.Visible = true;
    }
}
