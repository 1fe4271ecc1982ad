/*
 * Answers Scene, marking map-wide actions such as ClearStage and GoToScene, and ClearMonster as a
 * condition.
 */
namespace Ostrel;

public sealed class SceneAttribute : MapEventObjectTypeAttribute
{
    public override MapEventData.ObjectType objectType() => MapEventData.ObjectType.Scene;
}
