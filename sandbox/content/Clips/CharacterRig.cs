using Hearth;
using Hearth.Animation;

namespace Ostrel.Content.Clips;

/// <summary>The bare skeleton the sample clips animate: "Model" with its animator, and the bones below its "Bone" holder.</summary>
public static class CharacterRig
{
    /// <summary>
    /// The bones by path, each with its place in the model when it stands at rest (metres, model space). The wrists come
    /// last, at the fists, so that what a hand holds turns about its grip.
    /// </summary>
    public static readonly (string Path, System.Numerics.Vector3 At)[] Bones =
    [
        (CharacterClips.Hips, new(0f, 1f, 0f)), (CharacterClips.Spine, new(0f, 1.2f, 0f)),
        (CharacterClips.ArmL, new(-0.3f, 1.7f, 0f)), (CharacterClips.ArmR, new(0.3f, 1.7f, 0f)),
        (CharacterClips.LegL, new(-0.15f, 1f, 0f)), (CharacterClips.LegR, new(0.15f, 1f, 0f)),
        (CharacterClips.Head, new(0f, 1.68f, 0f)),
        (CharacterClips.HandL, new(-0.34f, 1.07f, 0.02f)), (CharacterClips.HandR, new(0.34f, 1.07f, 0.02f)),
    ];

    public static Animator Create(string name, RuntimeAnimatorController controller, Transform? parent = null) =>
        Build(new SceneObject(name), controller, parent, n => new SceneObject(n));

    /// <summary>The same rig kept out of every scene, for templates and scenes that archives pack.</summary>
    public static Animator CreateTemplate(string name, RuntimeAnimatorController controller) =>
        Build(SceneObject.CreateTemplate(name), controller, null, n => SceneObject.CreateTemplate(n));

    private static Animator Build(SceneObject model, RuntimeAnimatorController controller, Transform? parent, Func<string, SceneObject> create)
    {
        if (parent.IsAlive())
            model.Transform.SetParent(parent, false);
        var skeleton = create(CharacterClips.Skeleton).Transform;
        skeleton.SetParent(model.Transform, false);
        foreach (var (path, rest) in Bones)
        {
            var slash = path.LastIndexOf('/');
            var above = slash < 0 ? skeleton : skeleton.Find(path[..slash])!;
            var bone = create(path[(slash + 1)..]).Transform;
            bone.SetParent(above, false);
            bone.LocalPosition = rest - RestOf(path[..Math.Max(slash, 0)]);
        }
        var animator = model.AddComponent<Animator>();
        animator.RuntimeAnimatorController = controller;
        return animator;
    }

    private static System.Numerics.Vector3 RestOf(string path) =>
        path.Length == 0 ? default : Array.Find(Bones, b => b.Path == path).At;
}
