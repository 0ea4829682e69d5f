namespace Chimetown.Game.Talk;

/// <summary>The window of a choice list (sentakusi): a title and a fixed run of answer buttons.</summary>
public sealed class SentakusiCommandManager : Component
{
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
