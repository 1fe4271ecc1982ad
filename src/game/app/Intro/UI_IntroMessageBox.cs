using System.Collections;
using Hearth;
using Hearth.Assets;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>A text and a close button over the start-up scene; the start-up task waits until it is closed.</summary>
[Authored]
public class UI_IntroMessageBox : Behaviour
{
    public const string RESOURCE = "Intro/UI_IntroMessageBox";

    public Label? txtMessage;
    public Button? btnClose;
    [NotAuthored] public Action? OnClose;

    /// <summary>Shows <paramref name="message"/> under <paramref name="parent"/> and ends once the box is closed.</summary>
    public static IEnumerator CoShowMessageBox(string message, Canvas? parent)
    {
        var template = BuiltInResources.Load<SceneObject>(RESOURCE);
        if (!template.IsAlive())
        {
            // Without its box the failure still reaches the log, and the sequence still starts again.
            Log.Error($"The message box '{RESOURCE}' is missing; its message was: {message}");
            yield break;
        }
        var copy = Instantiate(template, parent.IsAlive() ? parent!.SceneObject.Transform : null, worldPositionStays: false);
        var box = copy.GetComponent<UI_IntroMessageBox>();
        if (!box.IsAlive())
        {
            Destroy(copy);
            Log.Error($"The message box '{RESOURCE}' has no {nameof(UI_IntroMessageBox)}; its message was: {message}");
            yield break;
        }
        box.UpdateView(message);
        var closed = false;
        void Closed()
        {
            closed = true;
            box.OnClose -= Closed;
        }
        box.OnClose += Closed;
        while (!closed)
            yield return new WaitSeconds(0.1f);
        copy.SetActive(false);
        Destroy(copy);
        yield return null;
    }

    protected override void Start()
    {
        if (btnClose.IsAlive())
            btnClose!.OnClick.AddListener(btnClose_Click);
    }

    protected override void OnDestroy()
    {
        if (btnClose.IsAlive())
            btnClose!.OnClick.RemoveListener(btnClose_Click);
    }

    public void btnClose_Click() => OnClose?.Invoke();

    public void UpdateView(string message)
    {
        if (txtMessage.IsAlive())
            txtMessage!.Text = message;
    }
}
