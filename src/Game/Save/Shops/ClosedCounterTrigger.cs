namespace Chimetown.Game.Save;

/// <summary>
/// The zone before a counter that is not serving, so that nobody stands at it waiting for a menu: its clerk says so, or, with
/// no clerk about, the screen does.
/// </summary>
public sealed class ClosedCounterTrigger : Component
{
    const float HeardMetres = 6, SpokenSeconds = 5, ShownSeconds = 4;

    /// <summary>The shop whose clerk speaks.</summary>
    public CafeOrder.ShopCharaType Shop;

    /// <summary>The key of what is said.</summary>
    public string Line = "";

    protected override void OnZoneEnter(Collider other)
    {
        if (!ShoppingTrigger.IsPlayer(other) || !SystemManager.Instance.Exists()) return;
        var text = Localize.FindShop(Line);
        if (StudentManager.Instance?.GetClerkFromType(Shop) is { Active: true } clerk && clerk.Get<ChatEvent>() is { } voice)
            voice.Chat(text, HeardMetres, SpokenSeconds, 0, true);
        else SystemManager.Instance.MessageAddPassing(text, ShownSeconds);
    }
}
