/// <summary>Symbolic names of texts: each member's number is a text id. The features that show a text add its member.</summary>
public enum TextEnum;
