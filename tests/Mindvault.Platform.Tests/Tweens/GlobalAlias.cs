global using Global = Mindvault.Platform;
