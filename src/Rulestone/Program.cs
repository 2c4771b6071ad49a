Console.Error.WriteLine("Rulestone: the desktop window is not built yet.");
return 1;
