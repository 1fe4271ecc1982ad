/*
 * Takes alarm messages with a boolean type flag; the empty method keeps neither argument.
 */
namespace Ostrel;

public class UI_Alarm_Message : UIBase
{
    public void AddMessage(string value, bool type)
    {
    }
}
