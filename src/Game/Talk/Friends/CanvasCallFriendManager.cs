namespace Chimetown.Game.Talk;

/// <summary>The phone's list of people the player can call over: the followers, or the friends who like the player back.</summary>
public sealed class CanvasCallFriendManager : Component
{
    /// <summary>Which list is shown; N1 and the lovers' list are always empty.</summary>
    public enum CallCharaType { Followers, N1, Friends, Lovers }

    /// <summary>A button number from here up stands for a follower without a record, by its place in the follower list.</summary>
    public const int FollowerNumbers = 10000;

    const float PulseScale = 1.1f, PulseStep = .005f, PulseSeconds = .001f;

    public static CanvasCallFriendManager? Instance { get; private set; }

    /// <summary>The hidden button that the list's buttons are copied from.</summary>
    public SceneObject? CallButtonBase;

    /// <summary>The followers' tab and the friends' tab.</summary>
    public List<Toggle> toggles = [];

    public CallCharaType callCharaType = CallCharaType.Friends;

    /// <summary>Says how the last call went.</summary>
    public Label? callText;

    /// <summary>Says why the list is empty, when it is.</summary>
    public Label? emptyText;

    /// <summary>Says how to call someone; it stands aside while there is nobody to call.</summary>
    public Label? hintText;

    public bool Init;

    static SystemManager World => SystemManager.Instance;

    public void RefreshList()
    {
        ResetList();
        if (!World.Exists() || World.m_CharacterStatus is not { } player) return;
        if (callCharaType == CallCharaType.Followers)
        {
            foreach (var (place, follower) in player.DefenderChara.Index())
            {
                if (follower.OrNull()?.Get<CharacterStatus>() is { } record) AddButton(record, FollowerNumbers + place);
            }
        }
        else if (callCharaType == CallCharaType.Friends)
        {
            foreach (var friend in MutualFriends(player)) AddButton(friend, -1);
        }
        SayWhenEmpty();
    }

    void SayWhenEmpty()
    {
        if (emptyText is null || CallButtonBase?.Transform.Parent is not { } list) return;
        var empty = true;
        foreach (var button in list.Children)
        {
            if (button.Owner != CallButtonBase && button.Owner.Active) empty = false;
        }
        emptyText.Text = callCharaType == CallCharaType.Followers ? "现在没有人跟着你。" : "还没有朋友。先去和大家聊聊天吧。";
        emptyText.Owner.Active = empty;
        hintText?.Owner.Active = !empty;
    }

    /// <summary>Everyone whom the player likes as a friend and who likes the player as much, in the order of their ids.</summary>
    public static List<CharacterStatus> MutualFriends(CharacterStatus player)
    {
        List<CharacterStatus> friends = [];
        for (var id = 0; id < player.Likability.Length; id++)
        {
            if (player.Likability[id] < SystemManager.LikeFriend) continue;
            if (SaveGameManager.Instance?.GetCharacterStatusFromID(id, true) is { } other && other.Likability[player.ID] >= SystemManager.LikeFriend) friends.Add(other);
        }
        return friends;
    }

    public void ResetList()
    {
        if (CallButtonBase?.Transform.Parent is not { } list) return;
        foreach (var button in list.Children.ToArray())
        {
            if (button.Owner != CallButtonBase && button.Owner.Active) button.Owner.DestroyNow();
        }
    }

    public void AddButton(CharacterStatus cstatus, int NonSaveCharaID)
    {
        if (CallButtonBase is null) return;
        var button = CallButtonBase.Copy(CallButtonBase.Transform.Parent);
        button.Name = "Button " + cstatus.Name;
        button.GetOrAdd<ButtonSetting>().num = cstatus.ID == -1 ? NonSaveCharaID : cstatus.ID;
        button.GetInChildren<Label>(includeInactive: true)?.Text = StatusManager.GetName(cstatus);
        button.Active = true;
    }

    /// <summary>Reports a call, with a little pulse so that a second call is noticed too.</summary>
    public void SetText(string txt, float r, float g, float b, float a)
    {
        if (callText is null) return;
        (callText.Text, callText.Color) = (txt, new Color(r, g, b, a));
        callText.Transform.LocalScale = new Vector3(PulseScale);
        After(PulseSeconds, TextSizeInvoke);
    }

    public void SetText(string txt, Color color) => SetText(txt, color.R, color.G, color.B, color.A);

    public void TextSizeInvoke()
    {
        if (callText is null) return;
        var scale = callText.Transform.LocalScale;
        if (scale.X > 1)
        {
            callText.Transform.LocalScale = scale - new Vector3(PulseStep);
            After(PulseSeconds, TextSizeInvoke);
        }
        else callText.Transform.LocalScale = Vector3.One;
    }

    protected override void OnCreate()
    {
        (Instance, Init) = (this, true);
        Owner.Active = false;
    }

    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    protected override void OnEnable()
    {
        if (!Init || !World.Exists()) return;
        RefreshList();
        var player = World.m_CharacterStatus;
        var hasFriend = HasAFriend(player);
        var hasFollower = player.DefenderChara.Count > 0;
        Log.Info($"Friends to call: friend {hasFriend}, follower {hasFollower}, tabs {toggles.ElementAtOrDefault(0)?.IsOn} {toggles.ElementAtOrDefault(1)?.IsOn}");
        if (toggles.Count < 2) return;
        if (!hasFollower && toggles[0].IsOn && hasFriend) toggles[1].IsOn = true;
        if (!hasFriend && toggles[1].IsOn && hasFollower) toggles[0].IsOn = true;
    }

    protected override void OnDisable() => ResetList();

    static bool HasAFriend(CharacterStatus player)
    {
        for (var id = 0; id < player.Likability.Length; id++)
        {
            if (player.Likability[id] >= SystemManager.LikeFriend) return true;
        }
        return false;
    }
}
