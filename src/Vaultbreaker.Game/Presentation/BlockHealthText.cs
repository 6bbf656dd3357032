using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// The health number on a block: a light palette green at full health turning to a light ember red near none, inside
/// a dark outline that keeps it readable on every block face; it pops in after a short random delay.
/// </summary>
[Poolable]
[ReadsNoLooks]
public sealed class BlockHealthText : Component
{
    public const string ShowTrigger = AnimatorNames.ShowAndHide;
    public const float GlyphSize = 4.5f;
    public const float GlyphSizeOfLongNumbers = 3f;
    public const int LongNumber = 10000;
    private const float LongestPopDelay = 1f / 3f;

    /// <summary>The number's colour at full health: the palette's healing green, lightened.</summary>
    public static readonly Color FullHealthColor = Color.FromBytes(0xA6, 0xF0, 0xB4);

    /// <summary>The number's colour at no health: the palette's ember, lightened, so it still stands off its outline.</summary>
    public static readonly Color NoHealthColor = Color.FromBytes(0xFF, 0xC2, 0xAA);

    /// <summary>Width of the dark outline around the number, as a fraction of its size.</summary>
    public const float OutlineWidth = 0.16f;

    /// <summary>How much larger the numbers are drawn with the comfort option for larger numbers.</summary>
    public const float LargerNumbersFactor = 1.3f;

    public TextMesh? thisTextMesh;
    public SharpTextOnStart? sharpTextOnStart;
    public MenuManager? menuManager;
    public Color white;
    public Color red;

    /// <summary>The number's layer: above the block's own sprites.</summary>
    public int sortingOrder = 2;

    /// <summary>An optional darker copy of the number just behind it, which keeps it readable on any block.</summary>
    public TextMesh? shadowTextMesh;

    protected override void Awake()
    {
        menuManager = MenuManager.Find();
        thisTextMesh = GetComponent<TextMesh>();
        sharpTextOnStart = GetComponent<SharpTextOnStart>();
        if (thisTextMesh is not null)
            thisTextMesh.sortingOrder = sortingOrder;
        white = FullHealthColor;
        red = NoHealthColor;
    }

    // A pop still waiting when the number is hidden must not leave it invisible the next time it is shown.
    protected override void OnDisable() => SetRenderersOn(true);

    public void ShowHealthText(int currentHealth, int maxHealth)
    {
        gameObject.SetActive(false);
        var text = currentHealth.ToString(CultureInfo.InvariantCulture);
        if (thisTextMesh is not null)
        {
            thisTextMesh.text = text;
            thisTextMesh.color = ColorOf(currentHealth, maxHealth);
        }

        if (sharpTextOnStart is not null)
            sharpTextOnStart.sizeInUnits = (currentHealth >= LongNumber ? GlyphSizeOfLongNumbers : GlyphSize) * (ComfortSettings.LargerBlockNumbers ? LargerNumbersFactor : 1f);
        var delay = PresentationRandom.Shared.value * LongestPopDelay;
        gameObject.SetActive(true);
        CopyToShadow();
        SetRenderersOn(false);
        // A number on a block that is still hidden shows with its block instead of popping on its own.
        if (gameObject.activeInHierarchy)
            CallAfter(delay, static (BlockHealthText number, bool _) => number.Pop(), false);
        else
            SetRenderersOn(true);
    }

    /// <summary>Green at full health, red at none: <see cref="white"/> x f + <see cref="red"/> x (1 - f).</summary>
    public Color ColorOf(int currentHealth, int maxHealth)
    {
        var f = maxHealth > 0 ? (float)currentHealth / maxHealth : 1f;
        return Color.Lerp(red, white, f);
    }

    private void Pop()
    {
        SetRenderersOn(true);
        GetComponent<Animator>()?.SetTrigger(ShowTrigger);
    }

    private void CopyToShadow()
    {
        if (shadowTextMesh is null || thisTextMesh is null)
            return;
        shadowTextMesh.text = thisTextMesh.text;
        shadowTextMesh.fontSize = thisTextMesh.fontSize;
        shadowTextMesh.characterSize = thisTextMesh.characterSize;
    }

    private void SetRenderersOn(bool on)
    {
        if (thisTextMesh is not null)
            thisTextMesh.enabled = on;
        if (shadowTextMesh is not null)
            shadowTextMesh.enabled = on;
    }
}
