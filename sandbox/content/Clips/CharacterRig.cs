using Hearth;
using Hearth.Animation;

namespace Ostrel.Content.Clips;

/// <summary>The bare skeleton the sample clips animate: "Model" with its animator, and the bones below it.</summary>
public static class CharacterRig
{
    public static Animator Create(string name, RuntimeAnimatorController controller, Transform? parent = null)
    {
        var model = new SceneObject(name);
        if (parent is not null)
            model.Transform.SetParent(parent, false);
        var hips = Bone("Hips", model.Transform, new(0f, 1f, 0f));
        var spine = Bone("Spine", hips, new(0f, 0.2f, 0f));
        Bone("ArmL", spine, new(-0.3f, 0.5f, 0f));
        Bone("ArmR", spine, new(0.3f, 0.5f, 0f));
        Bone("LegL", hips, new(-0.15f, 0f, 0f));
        Bone("LegR", hips, new(0.15f, 0f, 0f));
        var animator = model.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    private static Transform Bone(string name, Transform parent, System.Numerics.Vector3 at)
    {
        var bone = new SceneObject(name).Transform;
        bone.SetParent(parent, false);
        bone.LocalPosition = at;
        return bone;
    }
}
