namespace Vaultbreaker.Engine;

/// <summary>A component that hears the presses and clicks of a <see cref="Clickable"/> on its object.</summary>
public interface IPointerHandler
{
    void OnPointerPress();

    void OnPointerClick();
}
