namespace Chimetown.Game.Talk;

// A clerk's part: noticing a customer who comes in or sits down, and taking the answer to an order.
public sealed partial class ChatEvent
{
    public bool ShopMember, SitNearTalk, AllowAddOrder;

    /// <summary>The line for this sitting has been said.</summary>
    public bool isCharacterSitSaw;

    /// <summary>A choice (sentaku) is open for this character.</summary>
    public bool isWaitSentaku;

    public bool isOrdered;
    public ShopEnterTrigger? ShopEnterINPoint;

    /// <summary>Gets the answer that the character was waiting for.</summary>
    public Action<int>? m_EventSentaku;

    /// <summary>Runs when the player passes the shop's door again.</summary>
    public Action? m_EventExitShop;

    public void OnSitNear()
    {
        if (!SitNearTalk || isDied || !ShopMember || (isOrdered && !AllowAddOrder)) return;
        LookAtPlayer(true);
        Remark(Localize.FindChat(str_SitNearTalk));
    }

    void ServeCustomer()
    {
        if (ShopMember && ShopEnterINPoint is { Enter: true } door)
        {
            isSaw = isOrdered = isCharacterSitSaw = door.Enter = false;
            m_EventExitShop?.Invoke();
        }

        isCharacterSitSaw &= World.isCharacterSat;
        if (SitNearTalk && isSaw && World.isCharacterSat && !isCharacterSitSaw)
        {
            isCharacterSitSaw = true;
            OnSitNear();
        }

        if (isWaitSentaku && World.ChoiceSentakusi is >= 0 and var answer)
        {
            isWaitSentaku = false;
            m_EventSentaku?.Invoke(answer);
            isOrdered |= answer > 0;
        }
    }
}
