namespace Hedgerow.Game;

/// <summary>The picture behind the menus: the hill with the cottage, the name on its sign, and a few of the cast.</summary>
[Kind("title")]
public sealed class TitlePicture : Asset, IAsksForContent
{
    const string Sign = "招牌/sign", Idle = "stand0";

    /// <summary>A figure that idles in the picture.</summary>
    public sealed class Extra
    {
        public required RigDefinition Rig;
        public required Vector2 At;

        /// <summary>Negative to face left.</summary>
        public required float Size;
    }

    public required Picture Backdrop;
    public Extra[] Cast = [];

    public static void ContentAskedFor(ContentNeeds content) => content.Asset<TitlePicture>(HedgerowGame.Title).Picture(Sign);

    protected override void Complete(Binder binder)
    {
        foreach (var extra in Cast)
        {
            if (binder.IsWhole(extra.Rig) && extra.Rig.FindClip(Idle) is null)
                binder.Report(binder.WrittenAt(extra, nameof(Extra.Rig))?.Source ?? Source, $"{Name}: the rig {extra.Rig} lacks the clip {Idle}");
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
