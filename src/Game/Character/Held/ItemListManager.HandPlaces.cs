namespace Chimetown.Game.Character;

// Fitting food and drink into a hand. Every hand has the same axes, so only its size tells the kinds of body apart.
public partial class ItemListManager
{
    const float UsualArmMetres = .43f;

    static readonly List<DataRow> HandPlaces = DataTable.Read<ItemListManager>("HandPlaces.csv");

    /// <summary>Places an object that already hangs on a hand of <paramref name="cstatus"/>, or of the player.</summary>
    public void GetItemHandPosition(ItemSub itemsub, CharacterStatus? cstatus)
    {
        var rig = (cstatus ?? SystemManager.Instance.m_CharacterStatus).Require<Rig>();
        var isFood = itemsub.type == ItemSub.Type.Eat;
        var place = HandPlaces.FindLast(row => row["Type"] == (isFood ? "Eat" : "Other") && Matches(row["Key"]))!;
        var size = MathF.Sqrt(rig.Rest.ArmLength / UsualArmMetres);
        var side = itemsub.Transform.Parent == rig[HumanBone.LeftHand] ? -1 : 1;
        itemsub.Transform.SetLocalPose(place.Vector("Position") * new Vector3(side * size, 1, 1), Quaternion.Euler(place.Vector("Rotation")));
        if (place["Scale"] != "") itemsub.Transform.LocalScale = new(place.Float("Scale"));
        if (isFood) itemsub.RemoveCover();

        bool Matches(string key) =>
            key == "" || key == itemsub.Name || key == itemsub.objType.ToString() || (key[0] == '_' && itemsub.Owner.Name.Contains(key));
    }
}
