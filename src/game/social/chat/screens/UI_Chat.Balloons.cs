/*
 * Turns received field lines into balloons, with one entry per speaker in m_uiSpeechBalloonDic,
 * keyed by the speaker's scene object. ProcessChatBalloon finds who spoke and AddShowChatBalloon
 * reuses or creates the balloon and hands it the text and its time. When that time is up the
 * balloon itself calls RemoveChatBalloon, which drops the entry and deletes the frame.
 */
using Hearth;

namespace Ostrel;

public partial class UI_Chat
{
    public const float CHARACTER_BALLOON_SECONDS = 5f;
    public const float MONSTER_BALLOON_SECONDS = 3f;

    public IReadOnlyDictionary<SceneObject, UI_SpeechBalloon> SpeechBalloons => m_uiSpeechBalloonDic;

    /// <summary>Field chat of a character in the field, or speech of a monster in it, shows above the speaker.</summary>
    private void ProcessChatBalloon(ChatMessage line)
    {
        if (line.channelType != ChatChannelType.Field || line.IsSystemMessage)
            return;
        // Characters are tried first and the first nickname match ends the search, so a monster's
        // line reaches the monster lookup only when no character matched its sender.
        foreach (var character in CharacterManager.CharacterObjectList)
        {
            if (character.IsAlive() && line.CheckSenderNick(NicknameOf(character)))
            {
                AddShowChatBalloon(character, line.GetMsgText(), CHARACTER_BALLOON_SECONDS);
                return;
            }
        }
        if (line is not MonsterChatMessage monsterLine)
            return;
        MonsterManager? monsters = MonsterManager.instance;
        var monster = monsters.IsAlive() ? monsters.GetMonsterByFieldObjectID(monsterLine.monsterID) : null;
        if (monster.IsAlive())
            AddShowChatBalloon(monster, line.GetMsgText(), MONSTER_BALLOON_SECONDS);
    }

    /// <summary>The player's own character goes by the selected realm's nickname, the others by their data's.</summary>
    private static string NicknameOf(CharacterObject character) =>
        character.m_characterType == CharacterTypes.Player
            ? UserDataStorage.AccountInfo.Value?.SelectedRealm?.NickName ?? ""
            : character.CharacterData.CharacterNick;

    public void AddShowChatBalloon(LivingObject speaker, string text, float seconds)
    {
        if (!speaker.IsAlive())
            return;
        var key = speaker.SceneObject;
        // A balloon that is still alive is reused, so a speaker who talks again gets the new text
        // and a new time in the same balloon; a dead one is replaced under the same key.
        if (!m_uiSpeechBalloonDic.TryGetValue(key, out var balloon) || !balloon.IsAlive())
        {
            UIManager? ui = UIManager.instance;
            balloon = ui.IsAlive() ? ui.New<UI_SpeechBalloon>() : null;
            if (!balloon.IsAlive())
                return;
            m_uiSpeechBalloonDic[key] = balloon;
        }
        balloon.ShowMessage(text, speaker, this, seconds);
    }

    public void RemoveChatBalloon(UI_SpeechBalloon? balloon)
    {
        if (!balloon.IsAlive())
            return;
        // The key comes from the balloon, so it is read before the balloon is deleted.
        var speaker = balloon.GetSpeakerObject();
        if (speaker.IsAlive())
            m_uiSpeechBalloonDic.Remove(speaker);
        UIManager? ui = UIManager.instance;
        if (ui.IsAlive())
            ui.Delete(balloon.uiFrame);
    }
}
