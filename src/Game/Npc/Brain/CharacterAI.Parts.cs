namespace Chimetown.Game.Npc;

// The sibling components that fights and followers use, found on first use when set-up has not linked them.
public sealed partial class CharacterAI
{
    CharacterStatus Me => m_CharacterStatus ??= Require<CharacterStatus>();

    Health? OwnHealth => m_Health ??= Get<Health>();

    RigidbodyCharacterController? Controller => m_RigidbodyCC ??= Get<RigidbodyCharacterController>();

    ChatEvent? Voice => m_chatEvent ??= Get<ChatEvent>();

    NavAgent? Agent => m_Agent ??= Get<NavAgent>();

    Inventory? Pack => m_Inventory ??= Get<Inventory>();

    ItemHandler? Hands => m_ItemHandler ??= Get<ItemHandler>();

    Sit? SitAbility => m_Sit ??= Get<Sit>();

    Sleep? SleepAbility => m_Sleep ??= Get<Sleep>();
}
