namespace Chimetown.Game.World;

public sealed partial class SystemManager
{
    public const int MaxMoney = 999_999_999;

    /// <summary>
    /// Adds to a character's money, by default the player's; a negative amount pays. Callers check that there is enough.
    /// With sound, naming the player as the character also writes a line to the log.
    /// </summary>
    public void MoneyAddPay(int amount, bool sound, SceneObject? character = null)
    {
        FrameCnt = 0;
        var purse = character?.Get<CharacterStatus>() ?? m_CharacterStatus;
        purse.Money = (int)Math.Clamp((long)purse.Money + amount, int.MinValue, MaxMoney);
        if (!sound) return;

        PlaySound("rejiopnm");
        if (character?.Name != m_Character.Name) return;
        MessageAdd(amount > 0 ? $"{Localize.FindKey("Got Yen1")}{amount}{Localize.FindKey("Got Yen2")}" : $" - ￥{-(long)amount}", 3);
    }
}
