namespace Ostrel;

public class ItemGrowInfo_Upgrade;
