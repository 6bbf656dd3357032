/*
 * Letter case TextController111 applies to a translation; common leaves it unchanged.
 */
namespace Vaultbreaker.Game.Text;

public enum TextType
{
    common = 0,
    allUpperCase = 1,
    allLowerCase = 2,
}
