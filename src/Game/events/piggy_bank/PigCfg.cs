namespace Game;

/// <summary>One size of piggy bank: the coins from which it is for sale, the most it holds, and the discount on its tag.</summary>
public sealed record PigCfg(int NumAvailable, int NumFull, int SaleOff);
