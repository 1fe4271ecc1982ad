/*
 * Offers a level-up effect call for the player status view; its body is empty.
 */
namespace Ostrel;

public class UI_PlayerStatus : UIBase
{
    public void PlayLevelupEffect()
    {
    }
}
