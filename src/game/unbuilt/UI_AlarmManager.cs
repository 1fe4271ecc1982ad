/*
 * Accepts field item rewards, singly or as an array, through overloads whose bodies are empty.
 */
using Share;

namespace Ostrel;

public class UI_AlarmManager : UIBase
{
    public void SetFieldItemGet(Reward reward)
    {
    }

    public void SetFieldItemGet(Reward[] rewards)
    {
    }
}
