/*
 * Checks the text that two version labels show after one stepped frame. Each test builds its label
 * by hand and assigns the text component before that frame, because the label writes into it then.
 * The packed number and version text are taken from VelkClientVer, so a new client version needs
 * no change here.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel.Tests.App;

public sealed class VersionLabelTests : EngineTest
{
    private static readonly long Packed = VelkClientVer.GetVerForPacket();

    [Fact]
    public void TheClientVersionLabelShowsThePackedNumber()
    {
        var label = new SceneObject("Ver", typeof(RectTransform)).AddComponent<UI_VelkClientVer>();
        label.m_txtVelkClientVer = label.SceneObject.AddComponent<Label>();
        Host.StepFrames(1);
        Assert.Equal("Client ver : " + Packed, label.m_txtVelkClientVer.Text);
    }

    [Theory]
    [InlineData(true, "18703")]
    [InlineData(false, "-1")]
    public void TheVersionInfoLabelShowsTheRevisionOrMinusOneWithoutIt(bool withAsset, string revision)
    {
        // The template must be registered before the frame that writes the text; with none
        // registered the revision reads -1.
        if (withAsset)
        {
            var asset = SceneObject.CreateTemplate("Revision");
            asset.AddComponent<Revision>();
            BuiltInResources.Register(SystemDefine.REVISION_ASSET, asset);
        }
        var label = new SceneObject("Info", typeof(RectTransform)).AddComponent<UI_VersionInfo>();
        label.m_TextBoxRevisionInfo = label.SceneObject.AddComponent<Label>();
        Host.StepFrames(1);
        Assert.Equal($"Rv {revision}, Cv {Packed} <{VelkClientVer.ApplicationVersion}>", label.m_TextBoxRevisionInfo.Text);
    }
}
