using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Presentation;

/// <summary>The health number on a block: green at full health, red near none, popping in after a short random delay.</summary>
[Poolable]
public sealed class BlockHealthText : Component
{
    public const string ShowTrigger = "showAndHide";
    public const float GlyphSize = 4.5f;
    public const float GlyphSizeOfLongNumbers = 3f;
    public const int LongNumber = 10000;
    private const float LongestPopDelay = 1f / 3f;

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
        white = new Color(0f, 1f, 0f, 1f);
        red = new Color(1f, 0f, 0f, 1f);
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
            sharpTextOnStart.sizeInUnits = currentHealth >= LongNumber ? GlyphSizeOfLongNumbers : GlyphSize;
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
