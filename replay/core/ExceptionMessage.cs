namespace Pelko;

/// <summary>The texts with which the match refuses to play without views.</summary>
public static class ExceptionMessage
{
    public const string NO_ENTITYFACTORY = "No EntityFactory, make sure you have set the EntityFactory";
    public const string NO_SPECIFIED_NO_ENTITYFACTORY = "No specified EntityFactory named";
}
