using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel;

public static partial class UtilCode
{
    /// <summary>Conversions between screen, viewport and canvas coordinates, and where gauge bars sit over actors.</summary>
    public static partial class UI
    {
        /// <summary>Position of the first sub-layer in the project's list of sorting layers.</summary>
        public const int SubLayerBeginIndexInSortingLayer = 4;

        /// <summary>
        /// The project's sorting layers, back to front. The first four sit at the value of the layer they serve, and
        /// the user layer's five sub-layers follow from <see cref="SubLayerBeginIndexInSortingLayer"/> in their own
        /// order, so both lookups land on the right name.
        /// </summary>
        public static readonly string[] SortingLayerNames =
        [
            "Default", "PAGE", "MOVIESCENE", "_SYSTEM",
            "USER_GADGET", "USER_PAGE", "USER_SYSTEM", "USER_POPUP", "USER_DIALOG",
            "TUTORIOAL", "STATIC",
        ];

        /// <summary>Extra lift of a gauge over a character whose body is still loading in the background.</summary>
        private const float LoadingCharacterHeight = 1.5f;

        public static Vector2 CalcPointRate(Vector2 pixelPosition) =>
            new(pixelPosition.X / Graphics.ScreenWidth, pixelPosition.Y / Graphics.ScreenHeight);

        public static Vector2 CalcPointOnCanvas(Vector2 pixelPosition, Vector2 canvasSize)
        {
            Vector2 rate = CalcPointRate(pixelPosition);
            return new Vector2(canvasSize.X * rate.X, canvasSize.Y * rate.Y);
        }

        /// <summary>Degrees counter-clockwise from the right axis, in [0, 360).</summary>
        public static float CalcAngleFromVectorRight(Vector2 vector)
        {
            float length = vector.Length();
            float angle = length == 0 ? 0 : MathF.Acos(Math.Clamp(vector.X / length, -1f, 1f)) * (180f / MathF.PI);
            return vector.Y < 0 ? 360 - angle : angle;
        }

        /// <summary>1 on a 16:9 screen, larger on narrower ones.</summary>
        public static float GetRatioY() => 16f / 9f / ((float)Graphics.ScreenWidth / Graphics.ScreenHeight);

        public static Vector3 GetGaugeBarWorldPosition(LivingObject livingObject, float adjustHeight) =>
            Above(livingObject.Transform.Position, livingObject, adjustHeight);

        public static Vector3 GetGaugeBarWorldPosition(LivingObject livingObject, Transform livingObjectBodyLink, float adjustHeight) =>
            Above(livingObjectBodyLink.Position, livingObject, adjustHeight);

        /// <summary>As <see cref="GetGaugeBarWorldPosition(LivingObject, float)"/>, from the actor's body when it has one.</summary>
        public static Vector3 GetBaseObjectGaugeBarWorldPosition(LivingObject livingObject, float adjustHeight)
        {
            SceneObject? body = livingObject.BaseObject;
            Vector3 position = Above(body.IsAlive() ? body.Transform.Position : livingObject.Transform.Position, livingObject, adjustHeight);
            if (livingObject.LivingObjectType == LivingObjectTypes.Character && livingObject is CharacterObject character &&
                CharacterManager.IsUseAsyncLoadCharacter(character.m_characterType) && ColliderHeight(livingObject) == 0)
                position.Y += LoadingCharacterHeight;
            return position;
        }

        private static Vector3 Above(Vector3 position, LivingObject livingObject, float adjustHeight) =>
            position with { Y = position.Y + ColliderHeight(livingObject) + adjustHeight };

        private static float ColliderHeight(LivingObject livingObject)
        {
            NController? controller = livingObject.Controllers?.NController;
            return controller.IsAlive() ? controller.m_colliderHeight : 0;
        }
    }
}
