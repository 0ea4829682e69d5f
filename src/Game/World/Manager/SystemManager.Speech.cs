namespace Chimetown.Game.World;

// Speech bubbles (fukidashi) over characters, and the subtitle (jimaku) of events.
public sealed partial class SystemManager
{
    const int BubbleCount = 10;

    public Template ChatFukidasiBase = null!;
    public ChatHP_UI[] chatUI = [];

    /// <summary>
    /// Shows a line over a character, in the bubble that already has that speaker if there is one. The speaker is the character, not
    /// its name: two who share a name (two robbers, say) each keep a bubble over their own head.
    /// </summary>
    public void ChatNewText(SceneObject? character, string text, float offsetY, float distance, float seconds, Transform? anchor = null)
    {
        if (character.OrNull()?.Get<CharacterStatus>() is not { FukidashiON: true } speaker) return;
        var name = StatusManager.GetName(speaker);
        var bubble = Array.Find(chatUI, one => one.NameText.Text == name && one.m_Character == character) ?? Array.FindLast(chatUI, one => one.NameText.Text == "") ?? chatUI[0];

        bubble.m_Character = character;
        bubble.NameText.Text = name;
        bubble.ChatText.Text = text;
        bubble.ChatVisibleTime = seconds;
        bubble.Transform.LocalScale = Vector3.One;
        bubble.ShowUI(true, offsetY, distance, anchor);
    }

    public void HideChatFromCharacter(SceneObject character)
    {
        foreach (var bubble in chatUI)
        {
            if (bubble.m_Character == character) bubble.DestroyUI();
        }
    }

    public void SetChatSize(int size)
    {
        foreach (var bubble in chatUI) bubble.ChatText.FontSize = size;
    }

    public void ShowChatLifeBar(bool show)
    {
        foreach (var bar in chatUI.SelectMany(bubble => bubble.Owner.GetAllInChildren<LifeBarFindScript>(true))) bar.Owner.Active = show;
    }

    /// <summary>Shows an event's subtitle. A newer one replaces it and gets its own full time.</summary>
    public void JimakuNewText(string text, float seconds)
    {
        ChatHP_UI.JimakuEventON = true;
        ShowSubtitle(text);
        Cancel(JimakuHideInvoke);
        After(seconds, JimakuHideInvoke);
    }

    public void JimakuHideInvoke()
    {
        ChatHP_UI.JimakuEventON = false;
        Jimaku.Active = false;
    }

    /// <summary>Puts a line on the subtitle until someone hides it.</summary>
    public void ShowSubtitle(string text)
    {
        Jimaku.GetInChildren<Label>()!.Text = text;
        Jimaku.Active = true;
    }

    void MakeBubbles()
    {
        ChatHP_UI.JimakuEventON = false;
        chatUI = [.. Enumerable.Range(0, BubbleCount).Select(_ => ChatFukidasiBase.Copy(m_CanvasEnemyUI.Transform).Require<ChatHP_UI>())];
    }
}
