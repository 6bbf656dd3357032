/*
 * Chooses the notice panel's background tint; anything but AchievementUnlock gets the spell tint.
 */
namespace Vaultbreaker.Game.Text;

public enum MessageType
{
    SpellUnlock = 0,
    AchievementUnlock = 1,
}
