namespace Chimetown.Content.People;

/// <summary>
/// Builds people. Under the figure are "root" (the skeleton) and "Mesh"/"Body"; the head bone holds "face", which holds "pupil" and the hair.
/// The body's materials are in the order of <see cref="Slot"/>, so the two that the player can change come first.
/// </summary>
public static class Figure
{
    /// <summary>A whole dressed person, detached, in the T-pose and without an animator.</summary>
    public static SceneObject Build(Looks looks, string? name = null)
    {
        var figure = BuildBody(looks, name);
        var face = Face.Build(looks.Face, looks.Skin, looks.Eyes, looks.HairColour);
        if (looks.Hair is { } hair) face.Adopt(hair.Build(looks.HairColour, looks.Ribbon).Add<HairScript>().Owner);
        figure.Require<Rig>()[HumanBone.Head]!.Owner.Adopt(face);
        face.Transform.LocalScale = Vector3.One * Physique.Of(looks.Kind).HeadScale;
        return figure;
    }

    /// <summary>Only the skeleton and the costume, for a body that is given someone's face later.</summary>
    public static SceneObject BuildBody(Looks looks, string? name = null)
    {
        var figure = new SceneObject(name ?? looks.Kind.ToString());
        figure.Add(new BodyForm { Form = Ages.FormOf(looks.Kind) });
        var physique = Physique.Of(looks.Kind, looks.Stature);
        var outfit = looks.Outfit;

        // Height is only a matter of where the bones are, so people of any height share a mesh.
        var bones = Skeleton.Build(figure, physique.Stretched(looks.Height));
        var body = figure.Child("Mesh").Child("Body");
        body.Add(Hems.Sway(bones));
        body.Add(new SkinnedRenderer
        {
            Mesh = outfit.MeshFor(physique),
            Bones = bones,
            Materials =
            [
                FigureMaterials.Cloth(FigureMaterials.MainName, looks.Main ?? outfit.Main, outfit.MainWeave),
                FigureMaterials.Cloth(FigureMaterials.SecondName, looks.Second ?? outfit.Second, outfit.SecondWeave),
                FigureMaterials.Fixed,
                FigureMaterials.Skin(looks.Skin),
            ],
        });
        return figure;
    }
}
