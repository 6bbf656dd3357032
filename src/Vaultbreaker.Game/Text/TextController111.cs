using System.Globalization;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Text;

/// <summary>Shows the translation of its text id each time its object is shown, so a new language shows at the next opening.</summary>
public sealed class TextController111 : Component
{
    public TextMesh? thisTextMesh;
    public string textCode = "";
    public TextType textType;

    public void ShowTranslatedText()
    {
        thisTextMesh ??= GetComponent<TextMesh>();
        var text = Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(textCode);
        if (text.Length > 0)
            text = textType switch
            {
                TextType.allLowerCase => text.ToLower(CultureInfo.InvariantCulture),
                TextType.allUpperCase => text.ToUpper(CultureInfo.InvariantCulture),
                _ => text,
            };
        if (thisTextMesh is not null)
            thisTextMesh.text = text;
        if (GetComponent<Wrapping>() is { enabled: true } wrapping)
            wrapping.WrapText();
    }

    protected override void OnEnable() => ShowTranslatedText();
}
