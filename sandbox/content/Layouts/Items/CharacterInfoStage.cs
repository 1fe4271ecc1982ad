using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Ostrel.Content.Layouts.Root;
using Ostrel.Content.Scenes;

namespace Ostrel.Content.Layouts.ItemScreens;

/// <summary>
/// How the field stages the character under its equipment page and smithy: the sample's archer, dressed in what the
/// page's equipment slots show, stood far from the field before the hall backdrop, and looked at by a copy of the
/// field's camera with the class's field style, the field's sun off meanwhile.
/// </summary>
public static class CharacterInfoStage
{
    /// <summary>The archer, as the character table numbers the class.</summary>
    private const int ARCHER = 1000002;

    /// <summary>The field of view of the camera's copy, as the field's camera sets it for a staged character.</summary>
    private const float PREVIEW_FIELD_OF_VIEW = 40f;

    /// <summary>
    /// What the sample's equipment slots show, by item index: the trainee's bow, the forest keeper's top, boots and
    /// hood, and the leather gloves; the necklace and ring are not worn on the model, and no bottoms are worn.
    /// </summary>
    private static readonly int[] Worn = [100301, 210001, 200003, 210004, 210005];

    public static StagedScene Scene { get; } = new(FieldSample.SceneName, "Archer", 1, 1, WornParts, FieldPreview);

    private static IReadOnlyList<string> WornParts() =>
        [.. Worn.Select(item => ItemDataTable.instance.GetItemFromPool(item)?.PrefabName ?? "").Where(part => part.Length > 0)];

    private static ScenePreview? FieldPreview()
    {
        var field = Camera.Main;
        if (!field.IsAlive())
            return null;
        // The copy's container, as the field's camera makes it when it turns to a staged character.
        var container = new SceneObject("PreviewCameraContainer");
        var copy = EngineObject.Instantiate(field!.SceneObject);
        copy.Transform.SetParent(container.Transform, worldPositionStays: true);
        copy.Transform.Rotation = Quaternion.Identity;
        var camera = copy.GetComponentInChildren<Camera>();
        if (!camera.IsAlive())
            return null;
        camera!.FieldOfView = PREVIEW_FIELD_OF_VIEW;
        camera.Enabled = true;
        copy.SetActive(true);
        field.SceneObject.SetActive(false);
        var info = SceneObject.FindComponent<SceneInfoObject>();
        if (info.IsAlive() && info!.mainLight.IsAlive())
            info.mainLight!.Enabled = false;
        InventoryBackdrop.Assets(out var template);
        var backdrop = EngineObject.Instantiate(template);
        backdrop.SetActive(true);
        backdrop.Transform.Position = UIPage_Inventory.BACKGROUND_POSITION;
        var stand = new SceneObject("PreviewStand");
        stand.Transform.Position = UIPage_Inventory.PREVIEW_POSITION;
        stand.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        var style = FieldPreviewStage.StyleFor(ARCHER, () => UIRootLayout.FieldPreviewStyle(ARCHER));
        return new ScenePreview(stand.Transform, camera, container.Transform, style);
    }
}
