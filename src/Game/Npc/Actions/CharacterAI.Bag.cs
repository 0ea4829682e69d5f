namespace Chimetown.Game.Npc;

// The school bag (kaban): hung at the side from the chest, or stood on the floor by the own desk.
public sealed partial class CharacterAI
{
    // Fitted to the shared skeleton, whose chest bone has the body's own axes: the bag hangs at the right hip, its broad
    // side against the body.
    static readonly Vector3 BagOnChestAt = new(.2f, -.52f, -.03f), BagOnChestTurn = new(0, 90, 4);

    // In the seat's own space, on the floor beside the chair; a played character's stands a little further out, clear of
    // the camera.
    static readonly Vector3 BagBySeatAt = new(.36f, 0, .12f), PlayerBagBySeatAt = new(.42f, 0, .05f), BagBySeatTurn = new(0, 90, 0);

    /// <summary>Takes the bag back up (toru).</summary>
    public void KabanToru()
    {
        if (!m_MySeat.Exists() || KabanTrm is null || (CharacterChestT ?? Me.GetChestTrm()) is not { } chest) return;
        KabanTrm.SetParent(chest);
        KabanTrm.SetLocalPose(BagOnChestAt, Quaternion.Euler(BagOnChestTurn));
    }

    /// <summary>Puts the bag down (oku) at the own seat, which becomes the seat sat on.</summary>
    public void KabanOku()
    {
        if (m_MySeat.OrNull() is not { } seat || KabanTrm is null) return;
        KabanTrm.SetParent(seat.Transform);
        KabanTrm.SetLocalPose(isPlayerChara ? PlayerBagBySeatAt : BagBySeatAt, Quaternion.Euler(BagBySeatTurn));
        m_SittingSeat = m_MySeat;
    }

    /// <summary>Reaching the own desk: the bag is put down there. When the player sits, it can be taken up again by hand.</summary>
    public void KabanOku(SitObject myseat, Transform kabantrm)
    {
        (m_MySeat, KabanTrm) = (myseat, kabantrm);
        KabanOku();
        if (!isPlayerChara || Get<ControllerHandler>() is not { Enabled: true }) return;
        kabantrm.Owner.Get<SphereCollider>()?.Enabled = true;
        kabantrm.Owner.Get<ItemGetTrigger>()?.Got = false;
        Me.EquipSubItemShoulderR = DeskObjManager.Type.None;
        SystemManager.Instance.OrNull()?.Tpad_ButtonPut.Active = false;
    }
}
