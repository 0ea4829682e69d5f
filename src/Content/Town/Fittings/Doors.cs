using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Doors that open for whoever comes near. Each stands on the middle of its sill, in a wall that runs along x.</summary>
public static class Doors
{
    const float Thickness = .05f, Stile = .08f, SeenMetres = 45, Warning = .85f;

    /// <summary>Where the glass of a wooden door begins, above its panelled foot.</summary>
    const float GlassFoot = 1.15f;

    const string BlindName = "Blind";

    static readonly Color BlindCloth = Palette.Cream;

    static readonly Dictionary<(DoorKind, float, float, Color?), Template> Leaves = [];

    /// <param name="blinds">It is a home's door, whose glass is covered at night as the home's windows are.</param>
    /// <param name="cloth">The blind's colour, if not plain cream.</param>
    public static SceneObject Build(DoorKind kind, float width, float top, bool blinds = false, Color? cloth = null)
    {
        SceneObject door = new("Door");
        var works = Hang(door, door, kind, width, top, blinds && kind == DoorKind.Wood ? cloth ?? BlindCloth : null);
        works.Speed = MathF.Max(works.Speed, width * .8f);
        Zones.Ball(door, width / 2 + Warning + (kind == DoorKind.Swing ? .5f : 0), Vector3.Up * .9f);
        return door;
    }

    /// <summary>Hangs leaves in a frame, and gives the owner what moves them.</summary>
    internal static DoorOpen Hang(SceneObject owner, SceneObject frame, DoorKind kind, float width, float top, Color? blinds = null)
    {
        var (swings, sound) = (kind == DoorKind.Swing, kind is DoorKind.Glass or DoorKind.Steel ? "door_glide" : "door_slide");
        var leafWidth = swings ? width : width / 2;
        return owner.Add(new DoorOpen
        {
            DoorL = Leaf(width / 2, 0),
            DoorR = swings ? null : Leaf(-width / 2, 180),
            openType = swings ? DoorLeaves.OpenType.Rotate : DoorLeaves.OpenType.Slide,
            moveXYZ = swings ? DoorLeaves.XYZ.Y : DoorLeaves.XYZ.X,
            SlideLimit = leafWidth - Stile,
            SoundFileName = swings ? "door_latch" : sound,
        });

        SceneObject Leaf(float x, float yaw)
        {
            if (!Leaves.TryGetValue((kind, leafWidth, top, blinds), out var template))
            {
                Leaves[(kind, leafWidth, top, blinds)] = template = MakeLeaf(kind, leafWidth, top, blinds);
            }

            var leaf = frame.Adopt(template.CopyDetached());
            leaf.Transform.SetLocalPose(new(x, 0, 0), Quaternion.Euler(0, yaw, 0));
            if (leaf.Find(BlindName) is { } blind) leaf.Add(new DrawnAtNight { Drape = blind });
            return leaf;
        }
    }

    /// <summary>A leaf that reaches from its outer edge toward -x.</summary>
    static SceneObject MakeLeaf(DoorKind kind, float width, float top, Color? blinds)
    {
        var leaf = new Model().At((-width / 2, 0, 0), m => Draw(m, kind, width / 2, top - .02f)).ToObject("Leaf");
        leaf.Add(new BoxCollider { Center = new(-width / 2, top / 2, 0), Size = new(width, top, Thickness), NavRole = NavRole.Ignored });
        if (blinds is { } cloth) Blind(width, top - .02f, cloth).AddTo(leaf.Child(BlindName)).Active = false;
        foreach (var renderer in leaf.GetAllInChildren<MeshRenderer>(true))
        {
            (renderer.MaxDistance, renderer.CastsShadows, renderer.ReceivesShadows) = (SeenMetres, false, false);
        }

        return leaf;
    }

    /// <summary>
    /// A pleated blind let down inside the glass of a home's door, as its windows' curtains are closed at night. It hangs between the
    /// panes, so that it is seen from both sides.
    /// </summary>
    static Model Blind(float width, float top, Color cloth)
    {
        const float Pleat = .045f;
        var (from, to) = (GlassFoot + .02f, top - (Stile * 1.5f) - .02f);
        return new Model().At((-width / 2, 0, 0), m => m.MirrorZ(side => side
            .Panel(cloth, (0, (from + to) / 2, .0015), (width - Stile * 2, to - from))
            .Row((int)((to - from) / Pleat), (0, Pleat, 0), (_, _) => side.Panel(cloth.Darker(.08f), (0, from + Pleat / 2, .002), (width - Stile * 2, .006)))));
    }

    static void Draw(Model model, DoorKind kind, float x, float top)
    {
        const float Z = Thickness / 2;
        var (frame, kick) = kind switch
        {
            DoorKind.Glass => (Palette.Silver, .2f),
            DoorKind.Steel => (Palette.Teal, .75f),
            DoorKind.Paper => (Palette.Walnut, .35f),
            DoorKind.Swing => (Palette.Oak, top - .7f),
            _ => (Palette.Wood, GlassFoot),
        };
        model.Slab(frame, (-x, 0, -Z), (x, kick, Z)).Slab(frame, (-x, top - Stile * 1.5, -Z), (x, top, Z))
            .Mirror(m => m.Slab(frame, (x - Stile, kick, -Z), (x, top - Stile * 1.5, Z)))
            .MirrorZ(m =>
            {
                m.Panel(kind == DoorKind.Paper ? Palette.Paper : Palette.Glass.SeeThrough(.22f), (0, (kick + top) / 2, .004), (x * 2, top - kick))
                    .Panel(frame.Darker(.35f), (-x + .01, top / 2, Z + .002), (.02, top));
                if (kick > .5f) m.Panel(frame.Lightened(.2f), (0, kick / 2, Z + .002), (x * 2 - Stile * 3, kick - Stile * 3));
                if (kind == DoorKind.Glass) m.Panel(Palette.Teal, (0, 1.15, .008), (x * 2, .09));
                if (kind == DoorKind.Swing) m.Ball(Palette.Brass, (-x + .09, 1, Z + .03), .035f, 6);
                else if (kind != DoorKind.Steel) m.Panel(Palette.Charcoal, (-x + .055, 1, Z + .004), (.03, .18));
            });
        if (kind is not (DoorKind.Paper or DoorKind.Wood)) return;

        var rails = kind == DoorKind.Paper ? 5 : 1;
        model.Slab(frame, (-.012, kick, -.012), (.012, top, .012)).At((0, (kick + top) / 2, 0), m => m
            .Row(rails, (0, (top - kick) / (rails + 1), 0), (_, _) => m.Slab(frame, (-x, -.012, -.013), (x, .012, .013))));
    }
}
