namespace Chimetown.Game.World;

// Where the player is, and how far the camera sees from there.
public sealed partial class SystemManager
{
    /// <summary>
    /// Yuhodo is the promenade, jutaku the homes, yuenchi the amusement park, shiro the castle, mizuumi the lake, zeimusyo the tax office.
    /// </summary>
    public enum PlaceID
    {
        None, SchoolOut, SchoolIn, SchoolGym, SchoolClub,
        SchoolGround = 5, SchoolBaseBall, Yuhodo, Jutaku, Yuenchi,
        Shiro = 10, Hospital, Mizuumi, Convenience, Farm,
        Palace = 15, Zeimusyo, Zeimusyo4F, LiveHouse, Campsite,
    }

    const float IndoorFarClip = 70, SchoolRoofHeight = 10.68f, FarClipStep = 2;

    // Squared metres. The gap between showing and hiding keeps a character from flickering.
    const float ShowCharacterWithin = 1900, HideCharacterBeyond = 2000, HideLongCharacterBeyond = 12500;

    /// <summary>In order of precedence.</summary>
    static readonly (PlaceID Place, Area Box, bool DetailOnly)[] PlaceBoxes =
    [
        .. DataTable.Read<SystemManager>("Places.csv").Select(row => (row.Enum<PlaceID>("Place"), Area.Read(row), row.Flag("DetailOnly"))),
    ];

    public static int FPS_Limit = 30;

    /// <summary>The measured frame rate.</summary>
    public static double NowFPS = 10;

    /// <summary>Metres, -20 to 0, that NPC culling adds to its distances while the game runs slowly.</summary>
    public static int FpsMinusDistance;

    /// <summary>The far clip that the camera grows toward.</summary>
    public static float DisplayDistance = 140;

    public bool AutoDistance = true;
    public PlaceID m_CharaPlace;

    /// <summary>The player's position at the start of this frame.</summary>
    public Vector3 cPos;

    /// <summary>The characters that hide when far from the camera. One is looked at in each frame slot.</summary>
    public List<CharacterStatus?> HideDistanceCharas = [];

    public float Mx => cPos.X;
    public float My => cPos.Y;
    public float Mz => cPos.Z;

    /// <summary>The place at a point. With <paramref name="detail"/>, single shops count as places too.</summary>
    public static PlaceID NowPlace(Vector3 point, bool detail = false)
    {
        foreach (var (place, box, detailOnly) in PlaceBoxes)
        {
            if ((detail || !detailOnly) && box.Surrounds(point)) return place;
        }
        return PlaceID.None;
    }

    /// <summary>The squared distance from the player.</summary>
    public float GetDistancePlayer(Vector3 point) => Vector3.DistanceSquared(point, cPos);

    public void ChangeFPS() => Clock.FrameCap = FPS_Limit;

    void LocatePlayer()
    {
        cPos = m_Charactertransform.Position;
        m_CharaPlace = NowPlace(cPos);

        // Depth loses precision far from the origin; a longer near clip wins it back.
        var (x, z) = (MathF.Abs(Mx), MathF.Abs(Mz));
        m_Camera.Near = x < 415 && z < 415 ? .07f : x + z > 850 ? .2f : .16f;
    }

    void AdaptDrawDistance()
    {
        if (!AutoDistance) FpsMinusDistance = 0;
        else if (NowFPS < 10 && FpsMinusDistance > -20) FpsMinusDistance--;
        else if (NowFPS >= 11 && FpsMinusDistance < 0) FpsMinusDistance++;

        if (m_CharaPlace != PlaceID.SchoolIn)
        {
            if (DisplayDistance > m_Camera.Far) m_Camera.Far += FarClipStep;
        }
        else if (DisplayDistance > IndoorFarClip && m_Camera.Far > IndoorFarClip && My < SchoolRoofHeight)
        {
            m_Camera.Far -= FarClipStep;
        }

        if (FrameCnt < HideDistanceCharas.Count) HideByDistance(HideDistanceCharas[FrameCnt]);
    }

    void HideByDistance(CharacterStatus? who)
    {
        if (!who.Exists() || who.MovedFlag) return;
        var distance = Vector3.DistanceSquared(who.Transform.Position, mainCamera.Transform.Position);
        if (distance > (who.HideDistanceLong ? HideLongCharacterBeyond : HideCharacterBeyond)) who.Owner.Active = false;
        else if (distance < ShowCharacterWithin) who.Owner.Active = true;
    }
}
