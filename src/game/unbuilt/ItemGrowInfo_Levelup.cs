namespace Ostrel;

public class ItemGrowInfo_Levelup;
