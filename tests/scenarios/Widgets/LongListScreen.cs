/*
 * Registers a builder for the client's start scene, which puts up an event system and a canvas,
 * then instantiates the list sample from its layout recipe under that canvas.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Client;
using Ostrel.Content.Layouts.Samples;
using Ostrel.Driver;

namespace Ostrel.Scenarios.Widgets;

/// <summary>A start-up screen holding the thousand-row recycling list sample, as the gallery draws it.</summary>
public sealed class LongListScreen : IClientSetup
{
    public void Prepare() => Scenes.Register(ClientApp.StartScene, Build);

    private static void Build()
    {
        PublishedContent.UseUiAtlas();
        new SceneObject("EventSystem", typeof(EventSystem));
        var root = new SceneObject("LongList", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
        // The scaler takes its reference size from UIManager, so the sample is scaled against the
        // client's own UI dimensions.
        root.GetComponent<CanvasScaling>()!.ReferenceResolution = new System.Numerics.Vector2(UIManager.WIDTH, UIManager.HEIGHT);
        var popup = EngineObject.Instantiate(LongListLayout.Recipe.Build(), root.Transform);
        popup.Name = LongListLayout.Recipe.Name;
        popup.SetActive(true);
    }
}
