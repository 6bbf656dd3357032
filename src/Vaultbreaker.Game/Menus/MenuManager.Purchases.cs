using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Menus;

// Every purchase (an upgrade, an artifact, a spell unlocked or raised, a treasure level opened, an exchange) answers
// with the coins' sound and a pop of what it changed.
public sealed partial class MenuManager
{
    public void AnswerThePurchase(GameObject? changedValue = null)
    {
        Singleton<Sounds>.Instance?.PlayPurchaseSound();
        if (changedValue is not null)
            SetTrigger(changedValue, AnimatorNames.TextPop);
        ChangeGoldValueAnimation();
    }
}
