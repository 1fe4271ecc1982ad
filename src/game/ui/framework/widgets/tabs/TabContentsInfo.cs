using Hearth;
using Hearth.Graph;
using Ostrel;

/// <summary>One tab of a built tab control: caption, contents template and initial look.</summary>
[Authored]
public class TabContentsInfo
{
    public bool IsSelect;
    public string TabText = "";
    [OptionalReference]
    public SceneObject? TabContents;

    [NotAuthored] public int TabIndex;
}
