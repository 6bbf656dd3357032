using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// Places an icon beside a text of any length, or stretches a button's background to its label, once the texts have
/// been laid out at the end of the frame in which the object is shown.
/// </summary>
public sealed class ButtonPosition : Component
{
    public enum Position
    {
        left = 0,
        right = 1,
    }

    public GameObject? objectToMoveFrom;
    public float shift;
    public Position objectPosition;
    public GameObject? textOnAButton;
    public float k;
    public float b;

    protected override void OnEnable() => ChangePlaceOrScale();

    public void ChangePlaceOrScale()
    {
        if (gameObject.activeInHierarchy)
            StartCoroutine(PlaceAfterTheTextsAreLaidOut());
    }

    private IEnumerator PlaceAfterTheTextsAreLaidOut()
    {
        yield return WaitForEndOfFrame.Instance;
        PlaceBesideTheOtherObject();
        StretchToTheText();
    }

    private void PlaceBesideTheOtherObject()
    {
        if (objectToMoveFrom is null || RenderedBounds.Of(objectToMoveFrom) is not { } bounds)
            return;
        var position = transform.position;
        position.X = objectPosition == Position.left ? bounds.max.X + shift : bounds.min.X - shift;
        transform.position = position;
    }

    private void StretchToTheText()
    {
        if (textOnAButton is null || RenderedBounds.Of(textOnAButton) is not { } bounds)
            return;
        var scale = transform.localScale;
        transform.localScale = new Vector3((bounds.max.X - bounds.min.X) * k + b, scale.Y, scale.Z);
    }
}
