// Prints the portrait list (assets/Art/Heroes.txt) for a hero table: each hero's id, quality and the picture
// names its rows give its head and body, plus "hero_<id>" (the name a cut-in falls back to).
import { readFileSync } from 'node:fs';

const table = readFileSync(process.argv[2], 'utf8');
const seen = new Set();
const out = ['# id quality picture names: the portraits scripts/art draws (scripts/art --heroes rewrites this list).'];
for (const row of table.matchAll(/<data\s([^>]*)\/?>/g)) {
  const attr = name => row[1].match(new RegExp(`(?:^|\\s)${name}="([^"]*)"`))?.[1] ?? '';
  const id = attr('id');
  if (!/^\d+$/.test(id)) continue;
  const names = [attr('head_icon'), attr('body_img'), 'hero_' + id].filter(n => n && /^\S+$/.test(n) && !seen.has(n));
  names.forEach(n => seen.add(n));
  if (names.length) out.push([id, attr('quality') || '0', ...names].join(' '));
}
console.log(out.join('\n'));
