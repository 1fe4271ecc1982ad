namespace Ostrel;

/// <summary>The kind of a character object, fixed when it is created.</summary>
public enum CharacterTypes
{
    Player = 0,
    NetPlayer = 1,
    Preview = 2,
    ArenaEnemyBot = 3,
    SkillPreview = 4,
    SkillAnimationView = 5,
    TutorialPlayer = 6,
    TutorialPlayerFriend = 7,
    TutorialPlayerEnemy = 8,
    FieldPreview = 9,
    UserBotNormal = 10,
    UserBotElite = 11,
}
