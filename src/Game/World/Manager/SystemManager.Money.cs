namespace Chimetown.Game.World;

public sealed partial class SystemManager
{
    public const int MaxMoney = 999_999_999;

    /// <summary>If the player cannot afford a chosen answer, says so and withdraws the answer.</summary>
    public bool RefusesToPay(int price)
    {
        if (m_CharacterStatus.Money >= price) return false;
        MessageAdd(Localize.FindKey("You dont have enough money"), 3);
        ButtonSetting.PlayButtonSoundBu();
        ChoiceSentakusi = 0;
        return true;
    }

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
