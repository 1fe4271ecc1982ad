namespace Ostrel;

public class ItemGrowInfo_OverLevel;
