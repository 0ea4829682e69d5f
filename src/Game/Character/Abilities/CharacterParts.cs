namespace Chimetown.Game.Character;

/// <summary>What the abilities keep asking about the character they are on. Any of these parts may be missing.</summary>
static class CharacterParts
{
    public const string TownTag = SystemManager.RestingPlayerTag, EnemyTag = "Enemy";

    /// <summary>A follower nearer than the root of this joins its leader on a seat or a bed.</summary>
    public const float JoiningDistanceSquared = 20;

    /// <summary>Null outside the world scene.</summary>
    public static SystemManager? TheWorld => SystemManager.Instance.OrNull();

    extension(SceneObject character)
    {
        public bool IsPlayer => character.Tag == SystemManager.PlayerTag;
        public bool IsClone => character.Tag == SystemManager.CloneTag;
        public CharacterStatus? Status => character.Get<CharacterStatus>();
        public CharacterAI? Brain => character.Get<CharacterAI>();
        public RagdollGenerater? Ragdoll => character.Get<RagdollGenerater>();
        public IsRendered? Visibility => character.GetInChildren<IsRendered>(includeInactive: true);
        public bool IsUnseen => character.Visibility is { _isRendered: false };

        /// <summary>An animal that has not got up on its hind legs.</summary>
        public bool IsOnAllFours => character.Status is { isAnimal: true } && character.Get<DanceGeneric>()?.CheckHumanoid() != true;

        /// <summary>The followers that still exist.</summary>
        public List<SceneObject> Defenders => [.. character.Status?.DefenderChara.Where(each => each.Exists()).OfType<SceneObject>() ?? []];

        /// <summary>The world, if this is the player: for changes to the HUD and the camera.</summary>
        public SystemManager? PlayersWorld => character.IsPlayer ? TheWorld : null;

        public void SetEnabled<T>(bool enabled) where T : Component => character.Get<T>()?.Enabled = enabled;

        public bool IsDoing<T>() where T : Ability => character.Get<T>() is { IsActive: true };

        public void StopDoing<T>() where T : Ability => character.Get<T>()?.StopAbility();

        public void ShowBlobShadow(bool show) => character.GetInChildren<BlobShadow>(includeInactive: true)?.Enabled = show;

        /// <summary>Lets the animator rest if nobody is looking.</summary>
        public void RestAnimatorIfUnseen()
        {
            if (character.IsUnseen)
            {
                character.SetEnabled<Animator>(false);
            }
        }
    }

    extension(Ability ability)
    {
        /// <summary>The label for an ability's prompt, its own or else the world's; having one turns the prompt on.</summary>
        public SceneObject? AdoptPrompt(SceneObject? own, SceneObject? shared)
        {
            var label = own.OrNull() ?? shared;
            ability.IndicatorON = label is not null;
            return label;
        }
    }
}
