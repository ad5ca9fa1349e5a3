namespace Tamblor3D;

/// <summary>The languages the framework knows. The numbers are saved.</summary>
public enum TLLanguageType
{
    None,
    English,
    SimpleChinese,
    TraditionalChinese,
    French,
    Italian,
    German,
    Spanish,
    Dutch,
    Russian,
    Korean,
    Japanese,
    Hungarian,
    Portuguese,
    Arabic,
    Norwegian,
    Polish,
    Turkish,
    Ukrainian,
    Romanian,
    Bulgarian,
    Thai,
    Vietnamese,
    Indonesian,
    Hindi,
    Filipino,
}
