using Hearth;

namespace Ostrel.Scenarios.Menus;

/// <summary>
/// The application object reduced to its scene switches: it carries the UI root across loads and answers the
/// blurred-backdrop switch, without the table loading and login that the main scene's object starts.
/// </summary>
public sealed class FieldApp : GameApp
{
    protected override void OnCreate() => Scenes.KeepAcrossLoads(SceneObject);

    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
