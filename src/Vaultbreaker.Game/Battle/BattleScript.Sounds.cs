/*
 * Forwards the ball creation sound to the shared Sounds singleton.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;

namespace Vaultbreaker.Game.Battle;

public sealed partial class BattleScript
{
    private void PlayBallCreationSound() => Singleton<Sounds>.Instance!.PlayBallCreationSound();
}
