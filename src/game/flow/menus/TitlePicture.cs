namespace Hedgerow.Game;

/// <summary>The picture behind the menus: the hill with the cottage, the name on its sign, and a few of the cast.</summary>
[Kind("title")]
public sealed class TitlePicture : Asset, IAsksForContent
{
    const string Sign = "招牌/sign", Idle = "stand0";

    /// <summary>
    /// Every extra is posed and painted every frame, so the cast is bounded in number, and in the area that it covers at
    /// its sizes as its idle clip stretches it, in screens of the canvas. The shipped cast is 7 extras that cover 0.63 of
    /// the screen.
    /// </summary>
    public const int MostExtras = 32;

    public const float MostScreensCovered = 3;

    /// <summary>A figure that idles in the picture.</summary>
    public sealed class Extra
    {
        public required RigDefinition Rig;

        /// <summary>Within the view, which is centred on the origin.</summary>
        [Range(-Camera.ViewWidth / 2, Camera.ViewWidth / 2)]
        public required Vector2 At;

        /// <summary>Times the rig's drawn size, from a tenth to ten; negative to face left.</summary>
        [Range(0.1f, 10, EitherSign = true)]
        public required float Size;
    }

    public required Picture Backdrop;
    public Extra[] Cast = [];

    public static void ContentAskedFor(ContentNeeds content) => content.Asset<TitlePicture>(HedgerowGame.Title).Picture(Sign);

    /// <summary>The canvas's area in the pixels of a drawing drawn at size 1.</summary>
    static double ScreenArea => Ui.Width * Ui.Height / (Rasterising.FieldScale * Rasterising.FieldScale);

    /// <summary>
    /// An extra that cannot be read is told and left out of the cast, and the others are still judged, and shown, even
    /// where the rest of the title has mistakes of its own.
    /// </summary>
    protected override void Read(Node node, Binder binder)
    {
        binder.Fill(this, node);
        Cast = [.. Cast.Where(binder.IsWhole)];
        binder.OnceAllRead(() => CheckCast(binder));
    }

    /// <summary>Tells each extra whose rig cannot idle, and where the cast passes a bound; what lies past it is not checked.</summary>
    void CheckCast(Binder binder)
    {
        var screens = 0.0;
        for (var i = 0; i < Cast.Length; i++)
        {
            var extra = Cast[i];
            var written = binder.WrittenAt(extra)?.Source ?? Source;
            if (i == MostExtras)
            {
                binder.Report(written, $"a title's cast has at most {MostExtras} extras");
                return;
            }
            if (!binder.IsWhole(extra.Rig))
                continue;
            if (extra.Rig.FindClip(Idle) is null)
                binder.Report(binder.WrittenAt(extra, nameof(Extra.Rig))?.Source ?? written, $"{Name}: the rig {extra.Rig} lacks the clip {Idle}");
            var inScreens = extra.Size * extra.Size / ScreenArea;
            var covers = extra.Rig.LargestArea(extra.Rig.FindClip(Idle), out var most) * inScreens;
            screens += covers;
            if (screens > MostScreensCovered)
            {
                // The piece that covers the most is named where it is drawn, which is what its author would shrink.
                var largest = "";
                if (most is var (piece, display, area))
                {
                    var shown = display.Id == piece.Name ? "" : $" as {display.Id}";
                    largest = $", the most of it its piece {piece.Name}{shown}, with {Numerals.Of((float)(area * inScreens))}, drawn at {display.Source}";
                }
                binder.Report(written, $"with this extra the cast covers {Numerals.Of((float)screens)} times the screen's area, more than the "
                    + $"{Numerals.Of(MostScreensCovered)} that it may; each extra counts its rig's area at its size, every piece at its largest display "
                    + $"and stretched as far as {Idle} stretches it; this extra, the rig {extra.Rig}, covers {Numerals.Of((float)covers)} times the screen's area"
                    + largest);
                return;
            }
        }
    }

    public static void Show(World world, bool withCast)
    {
        var title = world.Content.Get<TitlePicture>(HedgerowGame.Title);
        world.Create("backdrop").Add(new Sprite { Picture = title.Backdrop, SortingOrder = DrawOrder.Backdrop });
        foreach (var extra in withCast ? title.Cast : [])
        {
            var scale = new Vector2(extra.Size, Math.Abs(extra.Size));
            var rig = new Rig { Definition = extra.Rig, Scale = scale, SortingOrder = DrawOrder.At(extra.At.Y) };
            world.Create(extra.Rig.Name, extra.At).Add(rig).Play(Idle);
            rig.Seek(world.Random.Range(0, 1));
        }
    }

    public static void AddSign(Widget parent, Vector2 centre)
    {
        parent.AddPicture(Sign, Rect.Around(centre, new(560, 220)));
        parent.AddCaption(HedgerowGame.Title, Rect.Around(centre + new Vector2(0, 6), new(520, 120)), 86);
    }
}
