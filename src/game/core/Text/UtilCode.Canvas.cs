using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel;

public static partial class UtilCode
{
    public static partial class UI
    {
        /// <summary>The sorting layer of a UI layer; the fader and unknown layers draw in the first one.</summary>
        public static string LayerToSortingOrder(UIFrame.Layer layer)
        {
            string? name = layer switch
            {
                UIFrame.Layer.OBJECT => "Default",
                UIFrame.Layer.USER => "PAGE",
                UIFrame.Layer.MOVIE_SCENE => "MOVIESCENE",
                UIFrame.Layer.SYSTEM => "_SYSTEM",
                UIFrame.Layer.Tutorial => "TUTORIOAL",
                UIFrame.Layer.STATIC => "STATIC",
                _ => null,
            };
            return SortingLayerAt(name is null ? 0 : SortingLayers.GetLayerValueFromName(name));
        }

        /// <summary>The sorting layer of a sub-layer: the sub-layers sit in order from a fixed place of the list.</summary>
        public static string SubLayerToSortingOrder(UIFrame.SubLayer layer) => SortingLayerAt((int)layer + SubLayerBeginIndexInSortingLayer);

        /// <summary>(lower-left offset, size delta) of the rectangle relative to its anchors.</summary>
        public static Rect CalcUIRectOnCanvas(RectTransform rectTransform) =>
            new(rectTransform.OffsetMin.X, rectTransform.OffsetMin.Y, rectTransform.SizeDelta.X, rectTransform.SizeDelta.Y);

        public static Vector2 CalcUICenterOnCanvas(RectTransform rectTransform) => rectTransform.OffsetMin + rectTransform.SizeDelta * 0.5f;

        /// <summary>The viewport point of a world position, with both anchors of the rectangle put there.</summary>
        public static Vector3 CalcViewPort(Camera cam, Vector3 worldPosition, RectTransform outTransform)
        {
            Vector3 viewport = cam.WorldToViewportPoint(worldPosition);
            var anchor = new Vector2(viewport.X, viewport.Y);
            outTransform.AnchorMin = anchor;
            outTransform.AnchorMax = anchor;
            return viewport;
        }

        /// <summary>The colour of the image's texture under a screen point; transparent black off the texture.</summary>
        public static Color GetColorClickedOnImage(Image srcImage, Vector2 inputCurPos)
        {
            Color result = Color.Clear;
            UIManager? ui = SingletonBehaviour<UIManager>.instance;
            Camera? uiCam = ui.IsAlive() ? ui.uiCam : null;
            RectTransform rect = srcImage.RectTransform;
            if (!UIGeometry.ScreenPointToLocalPointInRectangle(rect, inputCurPos, uiCam.IsAlive() ? uiCam : null, out Vector2 local))
                return result;
            Texture? texture = srcImage.Sprite?.Texture;
            if (texture is null)
                return result;
            // Local coordinates count from the pivot, so a bottom-left pivot is expected.
            int px = (int)(local.X / rect.SizeDelta.X * texture.Width);
            int py = (int)(local.Y / rect.SizeDelta.Y * texture.Height);
            if (px < 0 || px >= texture.Width || py < 0 || py >= texture.Height)
                return result;
            if (texture is CpuTexture readable)
                return readable.GetPixel(px, py);
            Debug.LogWarningFormat("{0}, 픽셀을 검출하려면 임포트세팅에서 readable 이 on이 되어있어야 합니다. Image <{1}>",
                "the texture keeps no pixels on the CPU side", srcImage.Name);
            return result;
        }

        private static string SortingLayerAt(int index)
        {
            IReadOnlyList<string> names = SortingLayers.Names;
            return index >= 0 && index < names.Count ? names[index] : SortingLayers.DEFAULT;
        }
    }
}
