namespace Chimetown.Game.Objects;

/// <summary>The writing on the blackboards (itagaki). A teacher takes a subject's group to a board and shows its pieces one by one.</summary>
public sealed class SchoolItagakiManager : Component
{
    /// <summary>Maths, English and the mother tongue. Each child is one piece of chalk writing.</summary>
    public required SceneObject Itagaki_Sugaku, Itagaki_Eigo, Itagaki_Kokugo;

    /// <summary>The boards of the six classrooms.</summary>
    public Transform[] ItagakiPos = [];

    public static SchoolItagakiManager? Instance { get => field.OrNull(); private set; }

    public void ResetSugaku() => Wipe(Itagaki_Sugaku);

    public void ResetEigo() => Wipe(Itagaki_Eigo);

    public void ResetKokugo() => Wipe(Itagaki_Kokugo);

    public void ResetAll()
    {
        ResetEigo();
        ResetSugaku();
        ResetKokugo();
    }

    protected override void OnCreate() => Instance = this;

    static void Wipe(SceneObject writing) => writing.GetAllInChildren<MeshRenderer>().ForEach(piece => piece.Owner.Active = false);
}
