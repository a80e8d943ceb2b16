namespace Numbrick.Engine.Framework.Localization;

/// <summary>
/// The languages a dictionary can be written for. The names are the ones dictionary files use in their
/// "Language" attribute and in their folder names; 0 means not set.
/// </summary>
public enum Language
{
    Unspecified = 0,
    Arabic,
    ChineseSimplified,
    ChineseTraditional,
    Czech,
    Danish,
    Dutch,
    English,
    Finnish,
    French,
    German,
    Greek,
    Hindi,
    Hungarian,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Malay,
    Norwegian,
    Polish,
    PortugueseBrazil,
    PortuguesePortugal,
    Romanian,
    Russian,
    Spanish,
    Swedish,
    Thai,
    Turkish,
    Ukrainian,
    Vietnamese,
}
