/*
 * Drives the user interface as a player would and checks what its widgets do. Tests add widgets to
 * the root, queue pointer and key input, and let the hand tick the world, since input takes effect
 * in a tick and not when it is queued. Buttons made by AddButton write their names to a shared
 * list, so its content and order tell which widget took each press. Looks are checked by drawing
 * the world onto Fills, a canvas that records the patches it is asked to fill.
 */
namespace Hedgerow.Tests;

public sealed class WidgetTests
{
    /// <summary>
    /// Felt copies Plain, so Plain has to be initialised first.
    /// </summary>
    static readonly Skin Plain = new(Color.White), Felt = Plain with { Lip = 4 };

    readonly Hand hand = new(Bare.World());
    readonly List<string> pressed = [];

    Widget Root => hand.World.Ui.Root;
    Input Input => hand.World.Input;

    [Fact]
    public void No_press_is_lost_however_many_fall_between_two_ticks()
    {
        AddButton("button", new(0, 0, 50, 50));
        for (var i = 0; i < 20; i++)
        {
            Input.Press(new Vector2(9));
            Input.Release(new(9));
        }
        hand.Tick(20);
        Assert.Equal(20, pressed.Count);
    }

    [Fact]
    public void A_tap_after_a_release_that_changes_the_scene_reaches_the_new_scene()
    {
        var world = hand.World;
        // The handler is added after the one that records the name, so "go" is noted before the
        // scene changes.
        world.Scenes.Add("first", _ => AddButton("go", new(0, 0, 50, 50)).Pressed += () => world.Scenes.Load("second"));
        // It takes the same rectangle as "go", so a tap handed to the old scene would show up as a
        // second "go".
        world.Scenes.Add("second", _ => AddButton("there", new(0, 0, 50, 50)));
        world.Scenes.Load("first");
        Input.Press(new Vector2(9));
        hand.Tick();

        // A slow frame takes the release and the next tap together.
        Input.Release(new(9));
        Input.Press(new Vector2(9));
        Input.Release(new(9));
        hand.Tick(3);
        Assert.Equal(["go", "there"], pressed);
    }

    [Theory]
    [InlineData(9, 9, true)] // held in place
    [InlineData(80, 40, true)] // slid off and back
    [InlineData(40, 80, false)] // slid off and let go there
    public void A_button_acts_on_the_release_and_only_over_itself(float slideTo, float releaseAt, bool acts)
    {
        AddButton("button", new(0, 0, 50, 50));
        Input.Press(new Vector2(9));
        hand.Tick();
        Input.Move(new(slideTo, 9));
        hand.Tick();
        // The press alone has been through a tick by now, so an action here would mean the button
        // did not wait for the release.
        Assert.Empty(pressed);

        // The release carries its own position, with no move before it, and that position decides:
        // 40 is inside the 50 wide button and 80 is not, wherever the pointer slid meanwhile.
        Input.Release(new(releaseAt, 9));
        hand.Tick();
        Assert.Equal(acts ? ["button"] : [], pressed);
    }

    [Fact]
    public void A_held_button_looks_pressed_while_the_pointer_is_over_it()
    {
        var button = AddButton("button", new(0, 0, 50, 50));
        var up = FaceOf(button);
        Input.Press(new Vector2(9));
        hand.Tick();
        var down = FaceOf(button);
        Input.Move(new(80, 9));
        hand.Tick();

        // Pressed means a darker face that sits further down, at a greater Y. The button is still
        // held after the slide to 80, yet has to look exactly as it did at first.
        Assert.True(down.Color.R < up.Color.R && down.Rect.Y > up.Rect.Y, $"{down} is not pressed from {up}");
        Assert.Equal(up, FaceOf(button));
    }

    [Fact]
    public void A_card_that_acts_on_the_press_keeps_its_frame_still_under_its_picture_while_held()
    {
        var card = Root.Add(new Button { Name = "card", Rect = new(0, 0, 50, 50), Skin = Felt, ActsOnPress = true });
        card.Pressed = () => pressed.Add("card");
        // The pointer rests on the card before the first drawing, so the press is the only
        // difference between the two.
        Input.Move(new(9, 9));
        hand.Tick();
        var up = FaceOf(card);
        Input.Press(new Vector2(9));
        hand.Tick();

        // No release has been sent, so the action came from the press.
        Assert.Equal(["card"], pressed);
        Assert.Equal(up, FaceOf(card));
    }

    [Fact]
    public void The_topmost_widget_takes_a_press_and_nothing_under_a_panel_gets_it()
    {
        // The field is an object of the scene and not a widget, so it gets only the presses that
        // no widget takes.
        var field = hand.World.Create("field");
        field.Add(new Box { Size = new(100), Pressable = true });
        field.Add(Probe.On("press", () => pressed.Add("field")));
        AddButton("under", new(0, 0, 300, 50));
        AddButton("over", new(0, 0, 50, 50));
        // Covers both earlier buttons and would take their presses if being invisible did not rule
        // it out.
        AddButton("hidden", new(0, 0, 300, 50)).Visible = false;
        AddButton("disabled", new(200, 0, 50, 50)).Interactable = false;
        Root.Add(new Panel { Rect = new(100, 0, 50, 200) });
        Root.Add(new Label { Rect = Ui.Screen, Text = "takes no press" });

        // In turn: "over" lies on "under"; "under" alone; the panel on "under"; the panel on the
        // field; the disabled button, which swallows the press though "under" lies below it; and a
        // point that only the label covers, which falls through to the field.
        foreach (var point in new Vector2[] { new(9, 9), new(70, 9), new(120, 9), new(120, 100), new(220, 9), new(70, 100) })
            hand.Tap(point);

        Assert.Equal(["over", "under", "field"], pressed);
    }

    [Fact]
    public void A_slider_follows_a_drag_beyond_its_ends_until_the_release()
    {
        var slider = Root.Add(new Slider { Rect = new(100, 0, 220, 20), Groove = Plain, Knob = Plain });
        Input.Press(new Vector2(160, 10));
        hand.Tick();
        // Matches a travel of 200 that starts 10 in from the left edge: (160 - 110) / 200 = 0.25.
        Assert.Equal(0.25f, slider.Value);

        // All three fall in one tick. The first move goes past the right end and far below the
        // slider, which gives 1; the last comes after the release and would give 0 if the drag
        // still went on.
        Input.Move(new(900, 500));
        Input.Release(new(900, 500));
        Input.Move(new(0, 0));
        hand.Tick();
        Assert.Equal(1, slider.Value);
    }

    [Fact]
    public void A_widget_that_is_hidden_during_a_drag_lets_go_of_the_pointer()
    {
        var slider = Root.Add(new Slider { Rect = new(100, 0, 220, 20), Groove = Plain, Knob = Plain });
        Input.Press(new Vector2(160, 10));
        hand.Tick();

        // Hidden with the pointer still down, so the move that follows would drag the value to 1
        // if the slider kept its hold.
        slider.Visible = false;
        Input.Move(new(900, 500));
        hand.Tick();
        Assert.Equal(0.25f, slider.Value);
    }

    [Fact]
    public void An_open_list_takes_the_next_press_wherever_it_falls()
    {
        var list = Root.Add(new DropDown { Rect = new(0, 0, 80, 20), Skin = Plain, Options = ["a", "b"] });
        // Added after the list and lying below its closed box, so by order alone it would be on
        // top and take the presses meant for the open list.
        var covered = AddButton("covered", new(0, 20, 500, 100));

        hand.Tap(list);
        hand.Tap(list.BoundsOfOption(1).Centre);
        hand.Tap(list);
        // The list is open again, so this tap only closes it: the index stays at 1 and the button
        // records nothing.
        hand.Tap(covered.Bounds.Centre);

        Assert.Equal(1, list.Index);
        Assert.Empty(pressed);
    }

    [Theory]
    [InlineData(true)] // by a key that a step of the game watches, as the pause does
    [InlineData(false)] // by anything else
    public void A_dialog_that_opens_over_an_open_list_closes_it_and_takes_the_presses(bool byKey)
    {
        var list = Root.Add(new DropDown { Rect = new(0, 0, 80, 20), Skin = Plain, Options = ["a", "b"] });
        AddButton("under", new(0, 30, 200, 60));
        var dialog = Root.Add(new Panel { Rect = Ui.Screen, Visible = false });
        dialog.Add(new Button { Rect = new(0, 35, 100, 40), Pressed = () => pressed.Add("dialog") });
        // The dialog opens from inside a tick here, where the other case opens it between ticks.
        // Once open it stays so, because the flag is only ever added to.
        hand.World.Create("game").Add(Probe.On("frame", () => dialog.Visible |= Input.WentDown(Key.Space)));

        hand.Tap(list);
        if (byKey)
            hand.Press(Key.Space);
        else
        {
            dialog.Visible = true;
            hand.Tick();
        }
        var drawn = new Fills();
        hand.World.Draw(drawn);
        // An open list fills a patch for its second option, so the lack of one shows that the list
        // is closed.
        Assert.DoesNotContain(drawn.Made, fill => fill.Rect == list.BoundsOfOption(1));

        // This point lies on the option's place, the dialog's button and "under" alike. The first
        // tap must reach the dialog; the second, with the dialog hidden, must reach "under", which
        // shows that the list did not open again.
        var option = list.BoundsOfOption(1).Centre;
        hand.Tap(option);
        dialog.Visible = false;
        hand.Tap(option);
        Assert.Equal(["dialog", "under"], pressed);
        Assert.Equal(0, list.Index);
    }

    [Fact]
    public void Escape_closes_an_open_list_before_it_reaches_the_game()
    {
        var list = Root.Add(new DropDown { Rect = new(0, 0, 80, 20), Skin = Plain, Options = ["a", "b"] });
        AddButton("under", new(0, 30, 200, 60));
        hand.Tap(list);
        hand.Press(Key.Escape);
        // The list used the key up, so the game must not see it go down. The second Escape below
        // finds no open list and does get through.
        Assert.False(Input.WentDown(Key.Escape));

        hand.Tap(list.BoundsOfOption(1).Centre);
        hand.Press(Key.Escape);
        Assert.Equal(["under"], pressed);
        Assert.Equal((0, true), (list.Index, Input.WentDown(Key.Escape)));
    }

    [Fact]
    public void A_field_or_a_slider_that_a_dialog_covers_takes_no_keys_and_no_drag_through_it()
    {
        var field = Root.Add(new InputField { Rect = new(0, 0, 200, 20), Skin = Plain, Text = "1" });
        var slider = Root.Add(new Slider { Rect = new(0, 100, 220, 20), Groove = Plain, Knob = Plain });
        var dialog = Root.Add(new Panel { Rect = Ui.Screen, Visible = false });
        hand.Tap(field);
        dialog.Visible = true;
        Input.Type("2");
        hand.Press(Key.Space);
        // The field had the keys until the dialog covered it, so both the typed text and the key
        // must pass it by, and the key goes to the game instead.
        Assert.Equal(("1", true), (field.Text, Input.WentDown(Key.Space)));

        dialog.Visible = false;
        Input.Press(new Vector2(60, 110));
        hand.Tick();
        dialog.Visible = true;
        // This is the right end of the slider's travel and would give 1 if the drag reached it
        // through the dialog.
        Input.Move(new(210, 110));
        hand.Tick();
        Assert.Equal(0.25f, slider.Value);
    }

    /// <summary>
    /// What holds the pointer, the keys or the open list stays as it is however often it is read, and the tick in which
    /// a dialog comes to cover it lets go of it for good.
    /// </summary>
    [Theory]
    [InlineData("held")]
    [InlineData("focused")]
    [InlineData("open")]
    public void Reading_what_holds_the_input_changes_nothing_and_the_tick_that_covers_it_lets_go(string holder)
    {
        var ui = hand.World.Ui;
        Widget holding = holder switch
        {
            "held" => AddButton("held", new(0, 0, 50, 50)),
            "focused" => Root.Add(new InputField { Rect = new(0, 0, 200, 20), Skin = Plain }),
            _ => Root.Add(new DropDown { Rect = new(0, 0, 80, 20), Skin = Plain, Options = ["a"] }),
        };
        // An open list takes a press anywhere, so it is what a point far from it reaches.
        bool Holds() => holding == holder switch { "held" => ui.Held, "focused" => ui.Focused, _ => ui.WidgetAt(new(900, 600)) };
        var dialog = Root.Add(new Panel { Rect = Ui.Screen, Visible = false });
        var showing = false;
        // Does nothing until showing is set; from then on the dialog appears during a tick, after
        // the test has handed over control.
        hand.World.Create("game").Add(Probe.On("frame", () => dialog.Visible |= showing));
        Input.Press(holding.Bounds.Centre);
        // A button is held only while the pointer is down, whereas a field and a list need the
        // whole tap to take the keys or to open.
        if (holder != "held")
            Input.Release(holding.Bounds.Centre);
        hand.Tick();

        // No tick runs between covering and uncovering, so reading the holder in that state must
        // not make it let go.
        dialog.Visible = true;
        var whileCovered = Holds();
        dialog.Visible = false;
        Assert.Equal((true, true), (whileCovered, Holds()));

        showing = true;
        hand.Tick();
        var afterTheTick = Holds();
        // The dialog is gone before the second reading, so a holder that was merely masked by it
        // would come back here.
        dialog.Visible = showing = false;
        Assert.Equal((false, false), (afterTheTick, Holds()));
    }

    /// <summary>
    /// A field lets go of the keys when Escape leaves it, when a press falls elsewhere, or when a dialog covers the place
    /// where it was pressed, though not its middle; only then does Escape close the page that holds it.
    /// </summary>
    [Fact]
    public void A_field_keeps_the_keys_until_it_is_left_pressed_away_from_or_covered_where_it_was_pressed()
    {
        var closed = 0;
        // Close only counts, so the page stays in place and the field can be used again after
        // Escape has closed it.
        var page = Root.Add(new Panel { Rect = Ui.Screen, Close = () => closed++ });
        var field = page.Add(new InputField { Rect = new(0, 0, 200, 20), Skin = Plain, Text = "1" });
        void Type(string text)
        {
            Input.Type(text);
            hand.Tick();
        }
        hand.Tap(field);
        Type("2");
        // The first Escape is spent on leaving the field, which is why the count is still 0 and
        // the "3" is lost.
        hand.Press(Key.Escape);
        Type("3");
        Assert.Equal(("12", 0), (field.Text, closed));
        hand.Press(Key.Escape);
        Assert.Equal(1, closed);

        hand.Tap(field);
        hand.Tap(new Vector2(300, 300));
        Type("3");
        Assert.Equal("12", field.Text);

        hand.Tap(new Vector2(20, 10));
        Type("4");
        // Covers the pressed point (20, 10) but not the field's middle at (100, 10), so the place
        // of the press is what counts.
        Root.Add(new Panel { Rect = new(0, 0, 40, 20) });
        Type("5");
        Assert.Equal("124", field.Text);
    }

    [Fact]
    public void An_input_field_edits_at_its_caret_and_keeps_its_keys_from_the_game()
    {
        var field = Root.Add(new InputField { Rect = new(0, 0, 200, 20), Skin = Plain, Text = "129" });
        hand.Tap(field);
        hand.Press(Key.Left);
        // From "129" the caret moves to before the 9, Backspace removes the 2, and "00" goes in at
        // the caret, which gives "1009".
        hand.Press(Key.Backspace);
        Input.Type("00");
        hand.Press(Key.Space);
        Assert.Equal(("1009", false), (field.Text, Input.WentDown(Key.Space)));

        // Enter leaves the field, so the same key that was kept from the game above now reaches
        // it.
        hand.Press(Key.Enter);
        hand.Press(Key.Space);
        Assert.True(Input.WentDown(Key.Space));
    }

    /// <summary>
    /// Four characters of size 10 fill the width of 40. In the third case the full stop may not
    /// begin a line, so it takes the character before it along: 一二三, 四。五六, 七. In the last the empty
    /// line counts as one.
    /// </summary>
    [Theory]
    [InlineData("一二三四", 1)]
    [InlineData("一二三四五六七八", 2)]
    [InlineData("一二三四。五六七", 3)]
    [InlineData("一二三1234五六", 3)]
    [InlineData("一\n\n二", 3)]
    public void A_label_wraps_without_splitting_numbers_or_stranding_punctuation(string text, int lines)
    {
        var label = Root.Add(new Label { Rect = new(0, 0, 40, 0), Size = 10, Text = "一" });
        // Heights are compared as multiples of this one, so the test does not depend on the line
        // spacing.
        var oneLine = label.TextHeight;
        label.Text = text;
        Assert.Equal(lines, label.TextHeight / oneLine, precision: 3);
    }

    /// <summary>
    /// The name doubles as what is recorded on a press. Later buttons lie over earlier ones, so the
    /// order of calls matters where they overlap.
    /// </summary>
    Button AddButton(string name, Rect rect) =>
        Root.Add(new Button { Name = name, Rect = rect, Skin = Felt, Pressed = () => pressed.Add(name) });

    /// <summary>The last patch that the button draws, which is the face over its lip.</summary>
    (Rect Rect, Color Color) FaceOf(Button button)
    {
        var canvas = new Fills();
        hand.World.Draw(canvas);
        // Takes the last matching patch because later ones cover earlier ones. Anything else drawn
        // over the button would be taken for its face, and a button that draws no patch makes this
        // throw.
        return canvas.Made.Last(fill => button.Bounds.Contains(fill.Rect.Centre));
    }

    /// <summary>Keeps the patches it is asked to fill, and draws nothing else.</summary>
    sealed class Fills : ICanvas
    {
        /// <summary>
        /// In the order of drawing, which FaceOf relies on.
        /// </summary>
        public readonly List<(Rect Rect, Color Color)> Made = [];

        public void Picture(Picture picture, in Matrix3x2 transform, float scale, Color tint) { }

        public Rect BoundsOf(Picture picture) => default;

        public void Fill(Rect rect, Color color, float radius = 0) => Made.Add((rect, color));

        public void Text(ReadOnlySpan<char> text, Vector2 leftMiddle, float size, Color color, Color? outline = null) { }

        public float WidthOf(ReadOnlySpan<char> text, float size) => 0;
    }
}
