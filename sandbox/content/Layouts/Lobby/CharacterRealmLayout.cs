using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;
using static Ostrel.Content.Layouts.Lobby.LobbyPieces;

namespace Ostrel.Content.Layouts.Lobby;

/// <summary>
/// The realm choice over the lobby scene: the empire and the alliance side by side on a band of light, each a card
/// with its crest, the chosen one framed in gold, a closed one under a padlock; the next button below.
/// </summary>
public static class CharacterRealmLayout
{
    /// <summary>The choice comes before any class stands on the creation scene's daises, between the two realms' banners.</summary>
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_CharacterRealm), Build, Sample) with
    {
        OverScene = StagedScene.Bare(Scenes.CreateCharacterScene.SceneName),
    };

    private static readonly Vector2 CardSize = new(340, 380);

    private const float ClassPortrait = 64;

    /// <summary>The classes each realm trains, as the character table names them, in its order.</summary>
    private static readonly (string Key, string Name)[] EmpireClasses = [("Warrior", "전사"), ("Guardian", "가디언"), ("Magician", "마법사")];

    private static readonly (string Key, string Name)[] AllianceClasses = [("Archer", "궁수"), ("Titan", "타이탄"), ("Blader", "블레이더")];

    private static SceneObject Build() =>
        OverScene<UI_CharacterRealm>(screen =>
        {
            var root = Node("Screen");
            root.Rect().Stretch();
            screen.backImage = Picture(Node("Band"), UiSpriteCatalog.Header);
            var prompt = Title("진영을 선택하세요");
            screen.effectNone = prompt.Transform.Root.SceneObject;
            var empire = Card(screen.realmEmpire, "Empire", "제국", "규율과 명예의 나라", "RealmIcon_Empire", EmpireClasses, screen.OnClickRealmEmpire);
            var alliance = Card(screen.realmAlliance, "Alliance", "연합", "자유를 지키는 동맹", "RealmIcon_Alliance", AllianceClasses, screen.OnClickRealmAlliance);
            var cards = Row(Theme.Space.XXL * 2, empire, alliance).Named("Realms");
            screen.nextButton = PrimaryButton("다음", screen.OnClickNext).Named("Next");
            prompt.PinAt(new Vector2(0.5f, 1), new Vector2(520, Theme.FontSize.Title + Theme.Space.L * 2), new Vector2(0, -Theme.Space.XXL));
            cards.PinAt(new Vector2(0.5f, 0.5f), new Vector2(CardSize.X * 2 + Theme.Space.XXL * 2, CardSize.Y), new Vector2(0, 10));
            screen.nextButton.PinAt(new Vector2(0.5f, 0), new Vector2(220, Theme.Size.ButtonHeight), new Vector2(0, Theme.Space.XXL));
            Adopt(root, [screen.backImage, prompt, cards, screen.nextButton]);
            var band = screen.backImage.RectTransform;
            band.AnchorMin = new Vector2(0, 0.5f);
            band.AnchorMax = new Vector2(1, 0.5f);
            band.SizeDelta = new Vector2(0, CardSize.Y + Theme.Space.XXL * 2);
            band.AnchoredPosition = new Vector2(0, 10);
            return root.Rect();
        });

    /// <summary>
    /// A realm's card: crest, name and motto over the portraits of the classes it trains, on a framed button, with its
    /// chosen look and padlock laid over.
    /// </summary>
    private static Button Card(UI_CharacterRealm.Realm realm, string name, string title, string motto, string crest,
        (string Key, string Name)[] classes, Action onClick)
    {
        var node = Node(name, typeof(Button));
        var plate = Picture(node, UiSpriteCatalog.Panel);
        plate.RaycastTarget = true;
        var button = node.GetComponent<Button>()!;
        button.TargetGraphic = plate;
        button.Colors = Theme.ButtonStates;
        button.OnClick.Bind(onClick);
        var crestImage = Picture(Node("Crest"), crest);
        var heading = Label(title, Theme.FontSize.Display, Theme.GoldBright, TextAnchor.MiddleCenter);
        heading.FontStyle = FontStyle.Bold;
        heading.SceneObject.Name = "Name";
        var mottoLabel = Caption(motto, TextAnchor.MiddleCenter).Named("Motto");
        var chosen = Picture(Node("Chosen"), "class_hot");
        var spark = Picture(Node("Effect", typeof(UIEffectLoader)), "star", Theme.GoldBright);
        var cover = Picture(Node("Limit"), UiSpriteCatalog.Scrim, Theme.Backdrop);
        cover.RaycastTarget = true;
        var padlock = Picture(Node("Lock"), "lock");
        var closed = Label("생성 제한", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter);
        closed.FontStyle = FontStyle.Bold;
        closed.SceneObject.Name = "Closed";
        var line = Picture(Node("Divider"), UiSpriteCatalog.Divider);
        var trained = Classes(classes);
        crestImage.PinAt(new Vector2(0.5f, 1), new Vector2(110, 110), new Vector2(0, -20));
        heading.PinAt(new Vector2(0.5f, 0), new Vector2(CardSize.X - Theme.Space.XXL, 48), new Vector2(0, 170));
        mottoLabel.PinAt(new Vector2(0.5f, 0), new Vector2(CardSize.X - Theme.Space.XXL, 28), new Vector2(0, 142));
        line.PinAt(new Vector2(0.5f, 0), new Vector2(CardSize.X - Theme.Space.XXL * 2, Theme.Size.Divider), new Vector2(0, 130));
        trained.PinAt(new Vector2(0.5f, 0), new Vector2(CardSize.X - Theme.Space.XXL, ClassPortrait + 30), new Vector2(0, Theme.Space.XL));
        spark.PinAt(new Vector2(1, 1), new Vector2(56, 56), new Vector2(-Theme.Space.M, -Theme.Space.M));
        // The padlock lies on the crest and its word between the crest and the realm's name.
        padlock.PinAt(new Vector2(0.5f, 0.5f), new Vector2(64, 64), new Vector2(0, 115));
        closed.PinAt(new Vector2(0.5f, 0.5f), new Vector2(200, 28), new Vector2(0, 45));
        Adopt(cover.SceneObject, [padlock, closed]);
        Adopt(node, [crestImage, heading, mottoLabel, line, trained, chosen, spark, cover]);
        chosen.RectTransform.Stretch(-8);
        cover.RectTransform.Stretch(4);
        realm.selectEffect = chosen.SceneObject;
        realm.effect = spark.SceneObject.GetComponent<UIEffectLoader>();
        realm.uiLimit = cover.SceneObject;
        chosen.SceneObject.SetActive(false);
        spark.SceneObject.SetActive(false);
        cover.SceneObject.SetActive(false);
        return button.Sized(CardSize.X, CardSize.Y);
    }

    /// <summary>The realm's classes side by side, each a portrait over its name; they take no pointer.</summary>
    private static RowLayout Classes((string Key, string Name)[] classes)
    {
        var row = Row(Theme.Space.XL, [.. classes.Select(c =>
        {
            var portrait = Picture(Node("Portrait"), ClassPainter.Portrait(c.Key));
            portrait.PreserveAspect = true;
            var column = Column(Theme.Space.XS, portrait.Sized(ClassPortrait, ClassPortrait),
                Caption(c.Name, TextAnchor.MiddleCenter).Named("ClassName").Sized(ClassPortrait + Theme.Space.L, 22)).Named(c.Key);
            column.ChildAlignment = TextAnchor.UpperCenter;
            return (Component)column;
        })]).Named("Classes");
        row.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var image in row.SceneObject.GetComponentsInChildren<Graphic>(true))
            image.RaycastTarget = false;
        return row;
    }

    /// <summary>The empire chosen while the alliance is closed to new characters.</summary>
    private static void Sample(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_CharacterRealm>()!;
        screen.realmEmpire.Select(true);
        screen.realmAlliance.uiLimit!.SetActive(true);
        screen.effectNone!.SetActive(false);
        screen.nextButton!.SceneObject.SetActive(true);
        screen.backImage!.Color = new Color(30 / 255f, 160 / 255f, 230 / 255f);
    }
}
