using Hearth.Graph;

namespace Ostrel;

/// <summary>The named clips of a clip container; names are compared exactly, letter case included.</summary>
[Authored]
public class AnimationClipItemCollection
{
    public List<AnimationClipItem> m_InnerList = [];

    public int Count => m_InnerList.Count;

    public AnimationClipItem Item(int index) => m_InnerList[index];

    public AnimationClipItem? Item(string name) => m_InnerList.Find(item => item.m_Name == name);

    public int IndexAtName(string name) => m_InnerList.FindIndex(item => item.m_Name == name);

    public bool Contain(string name) => IndexAtName(name) >= 0;
}
