using Chimetown.Content.Town;
using Chimetown.Content.World;

namespace Chimetown.Workbench;

// The verbs of a scenario inside the town.
sealed partial class Player
{
    const float ArrivalMetres = .6f, CornerMetres = .35f, StuckSeconds = 4, LookAheadMetres = .4f;

    /// <summary>Slower than a slow walk, the walker is held up rather than walking.</summary>
    const float StalledMetresPerSecond = .5f;

    /// <summary>Above kerbs and steps, below a fence's top rail.</summary>
    const float KneeMetres = .5f;

    /// <summary>Narrower than the body, so that the way it heads along grazes what stands beside it.</summary>
    const float SightMetres = .2f;

    int stalledFrames;

    /// <summary>The eight directions that the movement keys give, clockwise from straight ahead.</summary>
    static readonly Key[][] Headings =
        [[Key.W], [Key.W, Key.D], [Key.D], [Key.S, Key.D], [Key.S], [Key.S, Key.A], [Key.A], [Key.W, Key.A]];

    public SystemManager World => SystemManager.Instance;

    /// <summary>The record of the played character.</summary>
    public CharacterStatus Status => World.m_CharacterStatus;

    public Vector3 Position => World.m_Charactertransform.Position;

    public int Money => Status.Money;

    /// <summary>
    /// The heading that W walks along: the view's, or while a key is held, the view it went down in, which the keys keep until they
    /// are let go. A player sees where the figure heads and steers by that.
    /// </summary>
    public float KeysYaw => World.m_Character.Get<ControllerHandler>()?.HeldYaw ?? World.mainCamera.Transform.Forward.Yaw;

    /// <summary>The longest the walker has stood still while the keys were down, in seconds, since the last <see cref="WalkTo"/> began.</summary>
    public float LongestStall { get; private set; }

    /// <summary>Where the walker stood still longest.</summary>
    public Vector3 StalledAt { get; private set; }

    /// <summary>Time runs, and the controls show with no dialog over them.</summary>
    public bool IsPlaying => Clock.Scale == 1 && CanClick("Button-Setting");

    /// <summary>Opens the world at once, without the title.</summary>
    public void EnterWorld()
    {
        RuntimeInitializer.InitializeBeforeSceneLoad();
        VoranePrivacyHelper.Agree();
        var load = Scenes.Load(WorldScene.Name);
        WaitUntil(() => load.IsDone, "the world has loaded");
        Frames(5);
    }

    /// <summary>Arranges a case: puts the played character at a landmark, with the camera behind it.</summary>
    public void PlaceAt(Landmark place) => PlaceAt(place.Position, place.Yaw);

    public void PlaceAt(Vector3 position, float yaw = 0)
    {
        World.m_CharacterController.Place(position, Quaternion.Euler(0, yaw, 0));
        World.m_CameraController.Yaw = yaw;
        World.m_CameraController.ImmediatePosition();
        Frames(5);
    }

    /// <summary>Jumps to a landmark as the menu's destinations do, through the game's own warp, behind its fade.</summary>
    public void WarpTo(Landmark place)
    {
        warpPoint ??= new SceneObject("Workbench warp point").Transform;
        warpPoint.SetPose(place.Position, Quaternion.Euler(0, place.Yaw, 0));
        World.Warp(warpPoint);
        Frames(5);
    }

    Transform? warpPoint;

    /// <summary>Arranges a case: sets the clock, as if that time had come a good while ago, so with the light done fading.</summary>
    public void SetTime(int hour, int minute = 0)
    {
        // Dusk lights the lamps and dawn puts them out, and one jump could skip either.
        var isNight = hour is < 4 or >= 18;
        if (isNight != World.YuenchiKanranLight.Active) JumpClock(isNight ? [(12, 0), (18, 0)] : [(19, 0), (4, 0)]);
        if (hour < 4) JumpClock((23, 0));
        JumpClock((hour, minute));
        Atmosphere.NightGlow = isNight ? 1 : 0;
        World.m_light.Color = World.LightChange ? World.LightChangeColor : World.m_light.Color;
        Atmosphere.Sky.SetColor(Atmosphere.SkyTint, World.GetSkyboxTimeColor());
        Frames(World.Lights_Night.Count + World.Lights_Midnight.Count + 2);
    }

    /// <summary>Walks there by the keys, round whatever is in the way.</summary>
    public void WalkTo(Vector3 goal, float within = ArrivalMetres, bool sprint = false)
    {
        if (sprint) KeysDown(Key.Shift);
        var from = Position;
        (LongestStall, stalledFrames) = (0, 0);
        foreach (var corner in CornersTo(goal))
        {
            WalkStraightTo(from, corner, CornerMetres, goal, within);
            from = corner;
        }

        WalkStraightTo(from, goal, within, goal, within);
        KeysUp(Key.W, Key.A, Key.S, Key.D, Key.Shift);
        Frames(4);
    }

    /// <summary>
    /// Walks there by the keys as a player does: heading for the furthest point of the way that is in plain sight at knee height,
    /// so that it cuts corners and brushes past posts, door leaves and fence ends rather than keeping the way's distance from them.
    /// </summary>
    /// <param name="straight">Heads straight for the goal, with no way looked for round what is in between.</param>
    public void StrollTo(Vector3 goal, float within = ArrivalMetres, bool straight = false)
    {
        var corners = straight ? [] : CornersTo(goal);
        corners.Add(goal);
        (LongestStall, stalledFrames) = (0, 0);
        var (next, nearest, framesWithoutGain) = (0, float.MaxValue, 0);
        while (MetresTo(goal) > within)
        {
            // Drifted off the line, out of sight of where it was heading, it looks for the way again, as a player would.
            if (!straight && !InSight(corners[next]))
            {
                (corners, next, nearest) = (CornersTo(goal), 0, float.MaxValue);
                corners.Add(goal);
            }
            for (var ahead = corners.Count - 1; ahead > next; ahead--)
            {
                if (InSight(corners[ahead])) (next, nearest) = (ahead, float.MaxValue);
            }
            if (next < corners.Count - 1 && MetresTo(corners[next]) < CornerMetres) (next, nearest) = (next + 1, float.MaxValue);
            if (MetresTo(corners[next]) < nearest - .1f) (nearest, framesWithoutGain) = (MetresTo(corners[next]), 0);
            else if (++framesWithoutGain > FramesIn(StuckSeconds))
            {
                var blocked = Physics.CastSphere(Position + Vector3.Up * KneeMetres, SightMetres, (corners[next] - Position).Flat, out var hit, 2, Layers.FloorMask, except: World.m_Charactertransform);
                var low = Physics.CastRay(Position + Vector3.Up * .3f, (corners[next] - Position).Flat, out var lowHit, 2, Layers.FloorMask, except: World.m_Charactertransform);
                throw new WorkbenchFailure($"stuck at {Position} heading for {corners[next]} on the way to {goal}; ahead {(blocked ? $"{hit.Owner?.Name} {hit.Distance} {hit.Normal}" : "nothing")}, low {(low ? $"{lowHit.Owner?.Name} {lowHit.Distance} {lowHit.Normal} {lowHit.Collider.GetType().Name}" : "nothing")}.");
            }

            var turn = (corners[next] - Position).Yaw - KeysYaw;
            KeysUp(Key.W, Key.A, Key.S, Key.D);
            KeysDown(Headings[Maths.Wrap((int)MathF.Round(turn / 45), Headings.Length)]);
            var before = Position;
            Frames();
            NoteStall(before);
        }
        KeysUp(Key.W, Key.A, Key.S, Key.D);
        Frames(4);
    }

    bool InSight(Vector3 point)
    {
        var (from, to) = (Position + Vector3.Up * KneeMetres, point + Vector3.Up * KneeMetres);
        return !Physics.CastSphere(from, SightMetres, to - from, out _, Vector3.Distance(from, to), Layers.FloorMask, except: World.m_Charactertransform);
    }

    /// <summary>Opens the talk menu on whoever stands in front, with the talk key.</summary>
    public void OpenTalk()
    {
        WaitToSee("交谈");
        Press(Key.F);
        WaitToSee("打招呼");
    }

    /// <summary>Turns the body toward a point with a tap of the movement keys, as a player squares up to a seat or a shelf.</summary>
    public void Face(Vector3 point)
    {
        var keys = Headings[Maths.Wrap((int)MathF.Round(((point - Position).Yaw - KeysYaw) / 45), Headings.Length)];
        KeysDown(keys);
        Frames(2);
        KeysUp(keys);
        Frames(10);
    }

    /// <summary>Turns the camera toward a point by dragging with the right button.</summary>
    public void LookAt(Vector3 point)
    {
        var degrees = Maths.AngleDelta(World.m_CameraController.Yaw, (point - Position).Yaw);
        var pixels = degrees / TouchInput.ScaleOf(TouchInput.LookX) * Screen.Height / 720;
        Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(pixels, 0), Key.MouseRight);
    }

    /// <summary>
    /// Turns the camera toward something high in the sky, and tilts it up too, as a player does to see what flies overhead: the camera
    /// swings down behind the player until the point stands in the upper half of the picture.
    /// </summary>
    public void LookUpAt(Vector3 point)
    {
        LookAt(point);
        var away = point - (Position + Vector3.Up * 1.5f);
        var rise = MathF.Atan2(away.Y, MathF.Sqrt(away.X * away.X + away.Z * away.Z)) * 180 / MathF.PI;
        // Looking up by a little less than the point's rise leaves it in the picture above the player's head.
        TiltTo(Math.Max(-rise * .75f, -40));
    }

    /// <summary>Tilts the camera back to its resting angle over the player's shoulder, as after looking up.</summary>
    public void LookLevel() => TiltTo(RestingPitch);

    const float RestingPitch = 12;

    void TiltTo(float pitch)
    {
        var pixels = (World.m_CameraController.Pitch - pitch) / TouchInput.ScaleOf(TouchInput.LookY) * Screen.Height / 720;
        Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(0, pixels), Key.MouseRight);
    }

    void JumpClock(params ReadOnlySpan<(int Hour, int Minute)> times)
    {
        foreach (var (hour, minute) in times)
        {
            (World.GameTime, SystemManager.FrameCnt) = (SystemManager.At(hour, minute) + 1, 0);
            World.AItime_UpdateFlagON();
            Frames();
        }
    }

    List<Vector3> CornersTo(Vector3 goal)
    {
        List<Vector3> corners = [];
        Navigation.FindPath(Position, goal, corners);
        return corners;
    }

    void WalkStraightTo(Vector3 from, Vector3 corner, float cornerWithin, Vector3 goal, float goalWithin)
    {
        var (nearest, framesWithoutGain) = (float.MaxValue, 0);
        while (MetresTo(corner) > cornerWithin && MetresTo(goal) > goalWithin)
        {
            if (MetresTo(corner) < nearest - .1f) (nearest, framesWithoutGain) = (MetresTo(corner), 0);
            else if (++framesWithoutGain > FramesIn(StuckSeconds)) throw new WorkbenchFailure($"stuck at {Position} on the way to {goal}.");

            // Aiming a little ahead on the line, not at its end, keeps eight headings from drifting into what it passes.
            var along = (corner - from).Flat.Normalized;
            var aim = corner - along * MathF.Max(0, Vector3.Dot((corner - Position).Flat, along) - LookAheadMetres);
            var turn = (aim - Position).Yaw - KeysYaw;
            KeysUp(Key.W, Key.A, Key.S, Key.D);
            KeysDown(Headings[Maths.Wrap((int)MathF.Round(turn / 45), Headings.Length)]);
            var before = Position;
            Frames();
            NoteStall(before);
        }
    }

    void NoteStall(Vector3 before)
    {
        stalledFrames = (Position - before).Flat.Length() < StalledMetresPerSecond * Stage.FrameSeconds ? stalledFrames + 1 : 0;
        if (stalledFrames * Stage.FrameSeconds > LongestStall) (LongestStall, StalledAt) = (stalledFrames * Stage.FrameSeconds, Position);
    }

    float MetresTo(Vector3 point) => (point - Position).Flat.Length();
}
