using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Game.Text;

/// <summary>Shows "v." and the application's version on its text.</summary>
public sealed class Version : Component
{
    protected override void Awake()
    {
        if (GetComponent<TextMesh>() is { } text)
            text.text = "v." + PlatformServices.Of(gameObject.scene).Application.Version;
    }
}
