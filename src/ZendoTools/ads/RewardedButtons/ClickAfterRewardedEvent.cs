using Engine.UI;

namespace ZendoTools.VelaManager.Advertisements.RewardedButtons;

/// <summary>Listeners of a rewarded video's result: true when the reward was earned.</summary>
[Serializable]
public sealed class ClickAfterRewardedEvent : UIEvent<bool>
{
}
