namespace LunarCouturier.Driver;

public sealed class Journey;
