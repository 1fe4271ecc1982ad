namespace KorvoA;

/// <summary>The parameters of the service's plate, customer-service and help-centre views, in the order added.</summary>
public class KorvoCSInfo : OrderedDictionary<string, string?>
{
    public string[]? questionInfos;
}
