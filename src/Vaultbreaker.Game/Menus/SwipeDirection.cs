/*
 * Names the outcome of classifying a drag; NULL means no swipe.
 */
namespace Vaultbreaker.Game.Menus;

public enum SwipeDirection
{
    NULL = 0,
    UP = 1,
    LEFT = 2,
    RIGHT = 3,
    DOWN = 4,
}
