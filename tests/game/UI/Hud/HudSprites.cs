using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel.Tests.UI.Hud;

/// <summary>Sprites built in under their own names, so a test can read which one an image shows.</summary>
internal static class HudSprites
{
    public static void Register(IEnumerable<string> names)
    {
        new SceneObject("Resources").AddComponent<GameResourceManager>();
        var list = names.ToList();
        var texture = new CpuTexture(4, 4);
        foreach (var name in list)
            BuiltInResources.Register("sprites/" + name, new Sprite(texture, new Rect(0, 0, 12, 8), name: name));
        TableHelper.WriteBinary(list.Select(n => new SpriteData { ShortFileName = n, FullFileName = "sprites/" + n }).ToList());
    }

    public static SceneObject Child(SceneObject parent, string name, params Type[] components)
    {
        var node = new SceneObject(name, [typeof(RectTransform), .. components]);
        node.Transform.SetParent(parent.Transform, false);
        return node;
    }
}
