namespace Chimetown.Game.Talk;

/// <summary>The window of a choice list (sentakusi): a title and a fixed run of answer buttons.</summary>
public sealed class SentakusiCommandManager : Component
{
    /// <summary>Canvas units between the window and the screen's right edge while it stands aside.</summary>
    const float AsideEdge = 16;

    /// <summary>The window's panel, which can stand aside so that a partner framed by the camera stays in sight.</summary>
    public Widget? Frame;

    (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Position, bool Floating)? home;

    public SceneObject? TitleObj;
    public Label? Title;

    /// <summary>The answer buttons from the top. Each answers its own position, whichever of them are hidden.</summary>
    public List<Button> Sentakusi = [];

    /// <summary>An empty answer hides its button.</summary>
    public void SetText(string title, string[]? strs)
    {
        Title?.Text = title == "1 " ? "要删除道具吗？" : title;
        foreach (var (place, button) in Sentakusi.Index())
        {
            var answer = strs?.ElementAtOrDefault(place) ?? "";
            button.Owner.GetInChildren<Label>(true)!.Text = answer;
            button.Owner.Active = answer != "";
        }

        Owner.GetInChildren<ScrollView>(true)?.Offset = default;
    }

    /// <summary>Moves the window to the right edge of the screen, or back to where it was built.</summary>
    public void SetAside(bool aside)
    {
        if (Frame is null) return;
        home ??= (Frame.AnchorMin, Frame.AnchorMax, Frame.Pivot, Frame.Position, Frame.Floating);
        if (aside)
        {
            Frame.Floating = true;
            Frame.Pin(Anchor.Right, new Vector2(-AsideEdge, 0));
        }
        else
        {
            (Frame.AnchorMin, Frame.AnchorMax, Frame.Pivot, Frame.Position, Frame.Floating) = home.Value;
        }
    }

    public bool IsAside => Frame is { Floating: true } frame && frame.Pivot == Anchor.Right;

    public void HideTitleCheck() => TitleObj?.Active = GetTitle() != "";

    public string GetTitle() => Title?.Text ?? "";
}

/// <summary>What a press on an answer button does.</summary>
public static class ButtonSentakuSi
{
    public static void OnSentakuPress(int Sentaku)
    {
        // The answer's own effect, a purchase's till or a refusal's buzz, follows this click.
        ButtonSetting.PlayButtonSound();
        SystemManager.Answer(Sentaku);
        DestroyManager.Send(DestroyManager.SendZarnLogKind.vo_npc_interact_success, "与NPC互动成功");
    }
}
