namespace Amberlane.Sdk;

public sealed partial class OrbikBankProduct;
