namespace Chimetown.Game.Character;

/// <summary>An ability that plays whichever states it is given, and answers the motor's questions from its settings.</summary>
public abstract class StatePlayer : Ability
{
    public string m_BaseStateName { get; set; } = "";
    public string m_UpperBodyStateName { get; set; } = "";
    public bool m_StopOnStateComplete { get; set; } = true;
    public int m_StopOnStateCompleteLayer { get; set; }
    public bool m_CanHaveItemEquipped { get; set; } = true;
    public bool m_CanInteractItem { get; set; } = true;
    public bool m_UseLowerBodyIK { get; set; } = true;
    public bool m_UseUpperBodyIK { get; set; } = true;
    public float m_ColliderHeightAdjustment { get; set; }

    public override string GetDestinationState(int layer) => layer switch
    {
        AnimatorLayers.Base => m_BaseStateName,
        AnimatorLayers.Upper => m_UpperBodyStateName,
        _ => "",
    };

    public override bool CanHaveItemEquipped() => m_CanHaveItemEquipped;

    public override bool CanInteractItem() => m_CanInteractItem;

    public override bool CanUseIK(int layer) => layer == AnimatorLayers.Base ? m_UseLowerBodyIK : layer == AnimatorLayers.Upper && m_UseUpperBodyIK;

    public override float GetColliderHeightAdjustment() => m_ColliderHeightAdjustment;

    /// <summary>
    /// The state whose end it waits for. If the chosen layer is left to the legs, that is its own first state,
    /// or a wave would be cut short by the walk beneath it.
    /// </summary>
    protected StateInfo WatchedState()
    {
        var layer = m_StopOnStateCompleteLayer;
        for (var other = 0; GetDestinationState(layer) == "" && other < AnimatorLayers.Count; other++)
        {
            layer = GetDestinationState(other) == "" ? layer : other;
        }
        return Get<Animator>()?.State(layer) ?? StateInfo.Empty;
    }
}
