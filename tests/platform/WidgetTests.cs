namespace Hedgerow.Tests;

public sealed class WidgetTests
{
    static readonly Skin Plain = new(Color.White);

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
    public void The_topmost_widget_takes_a_press_and_nothing_under_a_panel_gets_it()
    {
        var field = hand.World.Create("field");
        field.Add(new Box { Size = new(100), Pressable = true });
        field.Add(Probe.On("press", () => pressed.Add("field")));
        AddButton("under", new(0, 0, 300, 50));
        AddButton("over", new(0, 0, 50, 50));
        AddButton("hidden", new(0, 0, 300, 50)).Visible = false;
        AddButton("disabled", new(200, 0, 50, 50)).Interactable = false;
        Root.Add(new Panel { Rect = new(100, 0, 50, 200) });
        Root.Add(new Label { Rect = Ui.Screen, Text = "takes no press" });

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
        Assert.Equal(0.25f, slider.Value);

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

        slider.Visible = false;
        Input.Move(new(900, 500));
        hand.Tick();
        Assert.Equal(0.25f, slider.Value);
    }

    [Fact]
    public void An_open_list_takes_the_next_press_wherever_it_falls()
    {
        var list = Root.Add(new DropDown { Rect = new(0, 0, 80, 20), Skin = Plain, Options = ["a", "b"] });
        var covered = AddButton("covered", new(0, 20, 500, 100));

        hand.Tap(list);
        hand.Tap(list.BoundsOfOption(1).Centre);
        hand.Tap(list);
        hand.Tap(covered.Bounds.Centre);

        Assert.Equal(1, list.Index);
        Assert.Empty(pressed);
    }

    [Fact]
    public void An_input_field_edits_at_its_caret_and_keeps_its_keys_from_the_game()
    {
        var field = Root.Add(new InputField { Rect = new(0, 0, 200, 20), Skin = Plain, Text = "129" });
        hand.Tap(field);
        hand.Press(Key.Left);
        hand.Press(Key.Backspace);
        Input.Type("00");
        hand.Press(Key.Space);
        Assert.Equal(("1009", false), (field.Text, Input.WentDown(Key.Space)));

        hand.Press(Key.Enter);
        hand.Press(Key.Space);
        Assert.True(Input.WentDown(Key.Space));
    }

    [Theory]
    [InlineData("一二三四", 1)]
    [InlineData("一二三四五六七八", 2)]
    [InlineData("一二三四。五六七", 3)]
    [InlineData("一二三1234五六", 3)]
    [InlineData("一\n\n二", 3)]
    public void A_label_wraps_without_splitting_numbers_or_stranding_punctuation(string text, int lines)
    {
        var label = Root.Add(new Label { Rect = new(0, 0, 40, 0), Size = 10, Text = "一" });
        var oneLine = label.TextHeight;
        label.Text = text;
        Assert.Equal(lines, label.TextHeight / oneLine, precision: 3);
    }

    Button AddButton(string name, Rect rect) => Root.Add(new Button { Name = name, Rect = rect, Pressed = () => pressed.Add(name) });
}
